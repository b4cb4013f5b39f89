/*
 * Sorts log lines for listeners; EngineLog itself writes every kind except Assert.
 */
namespace Tarnhold.Engine;

public enum LogKind
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
