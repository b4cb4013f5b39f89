namespace Tarnhold.Headless;

/// <summary>The game logged an error that nobody expected.</summary>
public sealed class GameFaultException(LogEntry entry) : Exception($"{entry.Message}\n{entry.StackTrace}");
