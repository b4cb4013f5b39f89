namespace Tarnhold.Engine;

public static class Keyboard
{
    /// <summary>Whether the key was pressed in this frame.</summary>
    public static bool WentDown(Key key) => Run.Current.Router.KeysPressed.Contains(key);

    /// <summary>Whether the key was released in this frame.</summary>
    public static bool WentUp(Key key) => Run.Current.Router.KeysReleased.Contains(key);
}
