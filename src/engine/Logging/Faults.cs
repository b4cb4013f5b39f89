namespace Tarnhold.Engine;

/// <summary>Keeps a fault in game code local: it is logged with its object's path and the frame goes on.</summary>
internal static class Faults
{
    public static void Guard(Action? action, SceneObject? owner) =>
        Guard(static call => call?.Invoke(), action, owner);

    public static void Guard<T>(Action<T> action, T argument, SceneObject? owner)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Report(exception, owner);
        }
    }

    public static void Report(Exception exception, SceneObject? owner)
    {
        if (exception is BundleException)
            App.Fail(exception.Message);
        else
            EngineLog.Exception(exception, owner?.Path);
    }
}
