namespace Tarnhold.Engine;

/// <summary>The crash reporting service: once started, it records the failures that reach the engine's log.</summary>
public interface ICrashReporter
{
    void Start(string appId);
}
