namespace Tarnhold.Phone;

/// <summary>Writes the game's uncaught exceptions to the phone's journal.</summary>
internal sealed class LocalCrashReporter(Journal journal) : ICrashReporter
{
    private string? _lastMessage;

    public void Start(string appId)
    {
        if (appId.Length > 0)
            EngineLog.Received += Record;
    }

    private void Record(LogEntry entry)
    {
        // A fault that comes back every frame is written once.
        if (entry.Kind != LogKind.Exception || entry.Message == _lastMessage)
            return;

        _lastMessage = entry.Message;
        journal.Write("crash", ("message", entry.Message), ("stack", entry.StackTrace));
    }
}
