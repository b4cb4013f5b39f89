using System.Reflection;

namespace Tarnhold.Engine;

/// <summary>A named thing in the scene: a place in the tree (its <see cref="Node"/>) and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _isActive;

    public SceneObject(string name, Node? parent = null)
        : this(name, parent, active: true) => RefreshActivity();

    /// <summary>Makes an object that sleeps until <see cref="RefreshActivity"/>, so that it can be filled in.</summary>
    internal SceneObject(string name, Node? parent, bool active)
    {
        Name = name;
        _isActive = active;
        Node = new Node(this, parent);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Node Node { get; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own flag. It takes part in the scene only while all its ancestors' are on too.</summary>
    public bool Active
    {
        get => _isActive;
        set
        {
            _isActive = value;
            RefreshActivity();
        }
    }

    public bool IsActiveInScene { get; private set; }

    /// <summary>Whether this top-level object outlives the loading of another scene.</summary>
    public bool KeptAcrossScenes { get; set; }

    public bool IsDestroyed { get; private set; }

    public string Path => Node.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    public T Add<T>()
        where T : Component => (T)Add(typeof(T));

    public Component Add(Type type)
    {
        Component component = Attach(type);
        component.Create();
        component.UpdateLiveness();
        return component;
    }

    public T? Find<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The components of this type here and below, parents first.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class => Node.SelfAndDescendants()
        .Where(node => includeInactive || node.SceneObject.IsActiveInScene)
        .SelectMany(node => node.SceneObject._components.OfType<T>());

    /// <summary>Calls the method of that name, with or without the text, on every component that has one.</summary>
    /// <returns>Whether any component had it.</returns>
    public bool SendMessage(string methodName, string argument)
    {
        const BindingFlags any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        bool received = false;
        foreach (Component component in _components.ToArray())
        {
            Type type = component.GetType();
            if (type.GetMethod(methodName, any, [typeof(string)]) is { } withText)
                Faults.Guard(Signal.Bind(component, withText, [argument]), this);
            else if (type.GetMethod(methodName, any, []) is { } plain)
                Faults.Guard(Signal.Bind(component, plain, []), this);
            else
                continue;
            received = true;
        }

        return received;
    }

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy() => Run.Current.World.Doom(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Active = false;
        SceneObject[] doomed = [.. Node.SelfAndDescendants().Select(node => node.SceneObject)];
        foreach (Component component in doomed.SelectMany(each => each._components).ToArray())
            component.Destroy();
        foreach (SceneObject each in doomed)
            each.IsDestroyed = true;
        Node.Detach();
    }

    public override string ToString() => Path;

    internal Component Attach(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.SceneObject = this;
        _components.Add(component);
        return component;
    }

    /// <summary>The whole subtree changes state first, so a callback never sees it half switched.</summary>
    internal void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive())
            return;

        List<Component> affected = [];
        SpreadActivity(affected);
        foreach (Component component in affected)
            component.Create();
        foreach (Component component in affected)
            component.UpdateLiveness();
    }

    private bool ShouldBeActive() =>
        _isActive && !IsDestroyed && (Node.Parent?.SceneObject.IsActiveInScene ?? true);

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInScene == ShouldBeActive())
            return;

        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(_components);
        foreach (Node child in Node.Children)
            child.SceneObject.SpreadActivity(affected);
    }
}
