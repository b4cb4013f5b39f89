namespace Tarnhold.Engine;

/// <summary>A bundle is missing or damaged. The message is one line, fit to show to the player.</summary>
public sealed class BundleException(string message) : IOException(message);
