namespace Tarnhold.Game;

/// <summary>This build does not carry the service; it only objects to a key that is configured in vain.</summary>
public static class BeaconAction
{
    public static void Init()
    {
        if (BeaconAsset.GetConfig() is not { } asset)
            return;

        if (asset.AppKey.IsNull())
            Log.w($"渠道 [{VSDK.ChannelName}] ===未发现 [腾讯灯塔统计] 未配置跳过加载");
        else
            ConfigAlert.Show("你配置了[腾讯灯塔]ID,但是你没有使用宏定义");
    }

    public static void Event(string eventId, Dictionary<string, string> parameters) { }
}
