namespace Tarnhold.Game;

/// <summary>What <see cref="CosMgr.Init"/> chose: where this build stores.</summary>
public sealed class CosArgsConfig
{
    public string region = "";
    public string bucket = "";

    /// <summary>The temporary-key service.</summary>
    public string url = "";

    public string projectName = "";

    /// <summary>The save folder to pack.</summary>
    public string dataPath = "";
}
