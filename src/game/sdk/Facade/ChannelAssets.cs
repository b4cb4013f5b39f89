namespace Tarnhold.Game;

/// <summary>Configuration that is packed once for each platform and distribution channel.</summary>
public static class ChannelAssets
{
    public static string PathOf(string assetName) =>
        $"VSDK/{V_SDK.Tools.GetPlatformName()}/{VSDK.ChannelName}/{assetName}";

    public static T? Load<T>(string assetName) where T : class => JsonUtil.FromResource<T>(PathOf(assetName));
}
