namespace Tarnhold.Game.V_SDK;

/// <summary>The weights configuration, as the resource "adsdkconfig" or a server gives it.</summary>
public sealed class AdConfig
{
    /// <summary>For devices set to Simplified Chinese.</summary>
    public AdConfigItem? cn;

    public AdConfigItem? other;

    /// <summary>How many times in a row one network may be drawn.</summary>
    public int oneAdPlayMaxCount = 2;

    public int InterstitialAdTime = 240;

    /// <summary>The same for interstitials; the outer record is about rewarded ads.</summary>
    public AdConfig? InterstitialAd;
}
