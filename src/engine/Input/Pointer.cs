namespace Tarnhold.Engine;

/// <summary>The mouse, which stands for the player's finger.</summary>
public static class Pointer
{
    /// <summary>In screen pixels, which is world space.</summary>
    public static Vector2 Position => Run.Current.Router.Position;

    public static bool IsDown => Run.Current.Router.IsDown;

    /// <summary>Whether it was pressed in this frame, even if it is up again.</summary>
    public static bool WentDown => Run.Current.Router.WentDown;

    public static int TouchCount => IsDown ? 1 : 0;

    /// <summary>The front-most clickable graphic at a screen point.</summary>
    public static Graphic? HitAt(Vector2 point) => HitTest.Find(point, null);

    /// <summary>All clickable graphics at a screen point, from front to back.</summary>
    public static List<Graphic> HitsAt(Vector2 point)
    {
        List<Graphic> hits = [];
        HitTest.Find(point, hits);
        return hits;
    }

    /// <summary>The nearest object from this one upwards that has a live handler of the kind.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? sceneObject)
        where T : IPointerHandler
    {
        for (Node? node = sceneObject?.Node; node is not null; node = node.Parent)
        {
            IReadOnlyList<Component> components = node.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsLive)
                    return node.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Hands an event to every live handler of the kind on one object.</summary>
    public static void Deliver<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> handle)
        where T : IPointerHandler
    {
        if (target is null)
            return;

        // Chosen before any runs: the first may well switch the object off.
        foreach (T handler in target.Components.Where(component => component.IsLive).OfType<T>().ToArray())
            Faults.Guard(static call => call.handle(call.handler, call.pointer), (handle, handler, pointer), target);
    }
}
