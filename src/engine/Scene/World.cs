/*
 * Holds the root nodes of a run and the queues and lists through which its components are called.
 * Enlist queues a component for StartNewComponents and enters it in the per-frame and GUI lists if
 * its type overrides the matching callbacks. RunFrame drops components that are no longer live and
 * RunLateFrame walks the same list without pruning, so it belongs after RunFrame. Doomed objects
 * and deferred actions wait in queues until DestroyDoomed and RunDeferred drain them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnhold.Engine;

/// <summary>The scene tree of one run, and the per-frame calls to its components.</summary>
internal sealed class World
{
    private static readonly ConcurrentDictionary<Type, (bool Frames, bool Gui)> s_wants = new();

    private readonly Queue<Component> _unstarted = [];
    private readonly List<Component> _framed = [];
    private readonly Queue<SceneObject> _doomed = [];
    private readonly Queue<Action> _deferred = [];

    public List<Node> Roots { get; } = [];

    /// <summary>The live canvases, from back to front.</summary>
    public List<Canvas> Canvases { get; } = [];

    public List<Component> GuiUsers { get; } = [];

    public void Enlist(Component component)
    {
        _unstarted.Enqueue(component);
        (bool frames, bool gui) = s_wants.GetOrAdd(component.GetType(), Wants);
        // A component enlisted again before RunFrame has pruned it would otherwise be called twice
        // a frame.
        if (frames && !_framed.Contains(component))
            _framed.Add(component);
        if (gui && !GuiUsers.Contains(component))
            GuiUsers.Add(component);
    }

    public void Doom(SceneObject sceneObject) => _doomed.Enqueue(sceneObject);

    public void RunNextFrame(Action action) => _deferred.Enqueue(action);

    public void RunDeferred()
    {
        // The count is taken once, so an action queued by a running action waits for the next call
        // instead of prolonging this one.
        for (int due = _deferred.Count; due > 0; due--)
            Faults.Guard(_deferred.Dequeue(), null);
    }

    public void StartNewComponents()
    {
        while (_unstarted.TryDequeue(out Component? component))
            component.Start();
    }

    public void RunFrame()
    {
        _framed.RemoveAll(static component => !component.IsLive);
        // Indexed because a callback may enlist components; a foreach would throw when the list
        // grows.
        for (int i = 0; i < _framed.Count; i++)
            _framed[i].Frame();
    }

    public void RunLateFrame()
    {
        for (int i = 0; i < _framed.Count; i++)
            _framed[i].LateFrame();
    }

    /// <summary>Tells the live components that the application went to the background, or came back.</summary>
    public void TellBackground(bool isInBackground)
    {
        Component[] told = [.. Roots.ToArray().SelectMany(root => root.SceneObject.FindAll<Component>())];
        foreach (Component component in told)
            component.TellBackground(isInBackground);
    }

    public void DestroyDoomed()
    {
        // An object doomed twice is harmless, since DestroyNow returns at once the second time.
        while (_doomed.TryDequeue(out SceneObject? sceneObject))
            sceneObject.DestroyNow();
    }

    /// <summary>Newest first, since later objects rely on the services that were there before them.</summary>
    public void DestroyAll()
    {
        foreach (Node root in Enumerable.Reverse(Roots).ToArray())
            root.SceneObject.DestroyNow();
    }

    private static (bool Frames, bool Gui) Wants(Type type) =>
        (Overrides(type, "OnFrame") || Overrides(type, "OnLateFrame"), Overrides(type, "OnGui"));

    /// <summary>
    /// Reflection yields the most derived override, so a declaring type other than Component means
    /// the callback is overridden. The names must match non-public, parameterless methods of
    /// Component, or the lookup gives null and this throws.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
}
