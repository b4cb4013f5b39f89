namespace Tarnhold.Engine;

/// <summary>What the game asks of its host. A host honours what applies to its machine.</summary>
public sealed class AppPolicy
{
    public bool RunsInBackground { get; set; }

    public bool KeepsScreenAwake { get; set; }

    public ThreadPriority LoadingPriority { get; set; } = ThreadPriority.Normal;
}
