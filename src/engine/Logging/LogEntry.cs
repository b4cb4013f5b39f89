/*
 * Holds one log line; EngineLog leaves StackTrace empty for infos and warnings.
 */
namespace Tarnhold.Engine;

public readonly record struct LogEntry(string Message, string StackTrace, LogKind Kind);
