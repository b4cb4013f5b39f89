namespace Tarnhold.Game;

/// <summary>This build does not carry the service; it only objects to a key that is configured in vain.</summary>
public static class UmengInit
{
    public static void Init()
    {
        if (AnalyzeAsset.GetConfig() is not { } asset)
            return;

        if (asset.UmengAppKey.IsNull())
            Log.w($"渠道 [{VSDK.ChannelName}] ===AnalyzeAsset 中未发现 [友盟] 未配置跳过加载");
        else
            ConfigAlert.Show("你配置了友盟统计ID,但是你没有使用宏定义");
    }
}
