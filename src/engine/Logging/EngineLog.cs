namespace Tarnhold.Engine;

/// <summary>The engine's log. Any thread may write to it; outside a run the lines go nowhere.</summary>
public static class EngineLog
{
    private static readonly PerRun<Action<LogEntry>?> s_received = new();

    /// <summary>Raised for lines written on the main thread only, so listeners need no lock.</summary>
    public static event Action<LogEntry>? Received
    {
        add => s_received.Value += value;
        remove => s_received.Value -= value;
    }

    public static void Info(object? message) => Write(message, "", LogKind.Log);

    public static void Warning(object? message) => Write(message, "", LogKind.Warning);

    public static void Error(object? message) => Write(message, Environment.StackTrace, LogKind.Error);

    public static void Exception(Exception exception, string? where = null)
    {
        string message = $"{exception.GetType().Name}: {exception.Message}";
        Write(where is null ? message : $"{message} (in {where})", exception.ToString(), LogKind.Exception);
    }

    private static void Write(object? message, string stackTrace, LogKind kind)
    {
        if (Run.CurrentOrNull is not { } run)
            return;

        // Masked here, so that no line of any build, forced or not, carries an identity or a key.
        var entry = new LogEntry(LogPrivacy.Mask(message?.ToString() ?? "Null"), stackTrace, kind);
        run.RaiseLogged(entry);
        if (Environment.CurrentManagedThreadId == run.MainThreadId)
            s_received.Value?.Invoke(entry);
    }
}
