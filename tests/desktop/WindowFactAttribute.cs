namespace Tarnhold.Tests;

/// <summary>A test that needs an X server of its own, which only Linux is sure to have.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = Obstacle;

    public static string? Obstacle => OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
