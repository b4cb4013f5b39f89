namespace Tarnhold.Headless;

/// <summary>The player could not do what was asked: the target is missing or covered, or nothing happened.</summary>
public sealed class StuckException(string message) : Exception(message);
