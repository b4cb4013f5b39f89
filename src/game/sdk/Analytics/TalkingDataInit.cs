/*
 * Starts the analytics service with the channel's app id and a label, which comes from the config
 * or else from the channel.
 */
namespace Tarnhold.Game;

/// <summary>Starts the analytics service, once in a run.</summary>
public static class TalkingDataInit
{
    private static readonly PerRun<bool> isInit = new();

    public static void Init()
    {
        if (isInit.Value)
            return;

        // Set before the config is checked, so a missing app id is logged once and later calls in
        // the run do not try again.
        isInit.Value = true;
        if (AnalyzeAsset.GetConfig() is not { TalkingDataAppId.Length: > 0 } asset)
        {
            Log.w($"渠道 [{VSDK.ChannelName}] ===AnalyzeAsset 中未发现 TalkingData 未配置跳过加载");
            return;
        }

        string label = asset.TalkingDataChannel.IsNull() ? DerivedLabel() : asset.TalkingDataChannel;
        EngineLog.Info($"==[TalkingData]==:  Init appID:{asset.TalkingDataAppId}     Channel:{label}");
        AnalyticsGA.Service?.Start(asset.TalkingDataAppId, label, "");
    }

    /// <summary>
    /// C_Other and C_None are labelled with the channel's name instead of its id string.
    /// </summary>
    private static string DerivedLabel() => V_SDK.Tools.GetChannelID() is ChannelID.C_Other or ChannelID.C_None
        ? VSDK.ChannelName
        : V_SDK.Tools.GetChannelStr();
}
