namespace Tarnhold.Engine;

/// <summary>A failure on the phone's Java side.</summary>
public sealed class JavaException(string message, Exception? cause = null) : Exception(message, cause);
