using System.Reflection;

namespace Tarnhold.Pipeline;

/// <summary>Where a build reads and writes. The defaults are those of a checkout.</summary>
public sealed record BuildOptions(string Repository)
{
    public string Content { get; init; } = Path.GetFullPath(Path.Combine(Repository, "content"));

    public string Output { get; init; } = Path.GetFullPath(Path.Combine(Repository, "out", "content"));

    public string Cache { get; init; } = Path.GetFullPath(Path.Combine(Repository, ".cache", "content"));

    /// <summary>The sources of the game, searched only to say on which line a constant is declared.</summary>
    public string Scripts { get; init; } = Path.GetFullPath(Path.Combine(Repository, "src", "game"));

    /// <summary>Where component classes and the scripts' constants are looked for, besides the engine.</summary>
    public Assembly[] Assemblies { get; init; } = [Assembly.Load("Tarnhold.Game"), Assembly.Load("Tarnhold.Phone")];
}
