namespace Tarnhold.Game;

/// <summary>A channel's ids at the analytics and tracking services.</summary>
public sealed class AnalyzeAsset
{
    private static readonly PerRun<AnalyzeAsset?> m_config = new();

    public string BuglyAppID = "";
    public string TalkingDataAppId = "";

    /// <summary>Overrides the label that is derived from the channel.</summary>
    public string TalkingDataChannel = "";

    public string UmengAppKey = "";
    public string UmengChannel = "";
    public string GDTActionAppID = "";
    public string GDTActionSecretKey = "";
    public string GDTActionChannel = "";
    public string BDActionAppID = "";
    public string BDActionAppName = "";

    public static AnalyzeAsset? GetConfig() =>
        m_config.Value ??= ChannelAssets.Load<AnalyzeAsset>(nameof(AnalyzeAsset));
}
