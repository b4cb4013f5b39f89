namespace Tarnhold.Game;

/// <summary>A channel's ids at the Beacon statistics service.</summary>
public sealed class BeaconAsset
{
    private static readonly PerRun<BeaconAsset?> m_config = new();

    public string AppKey = "";
    public string ChannelID = "";
    public string Version = "";

    public static BeaconAsset? GetConfig() => m_config.Value ??= ChannelAssets.Load<BeaconAsset>(nameof(BeaconAsset));
}
