namespace Tarnhold.Game;

/// <summary>The build's distribution channel, from the resource "VSDK/VSDKSetting".</summary>
public sealed class VSDKSetting
{
    private const string ResourcePath = "VSDK/VSDKSetting";

    private static readonly PerRun<VSDKSetting?> m_channel = new();

    public string channelName = "";
    public string defineSymbols = "";
    public string iosChannelName = "IOS";
    public string iosDefineSymbols = "";

    public static VSDKSetting Create(bool reLoad = false)
    {
        if (m_channel.Value is { } cached && !reLoad)
            return cached;

        var setting = m_channel.Value = Read();
        if (string.IsNullOrEmpty(setting.channelName))
            setting.channelName = "GooglePlay";
        return setting;
    }

    public static string GetChannelName(bool reLoad = false) => Create(reLoad).channelName;

    public static string GetDefineSymbols() => Create().defineSymbols;

    /// <summary>For authoring tools: rewrites the resource's source file.</summary>
    public static void Save(string channelName)
    {
        Create().channelName = channelName;
        WriteSource();
    }

    /// <inheritdoc cref="Save"/>
    public static void SaveDefineSymbols(string defineSymbols)
    {
        Create().defineSymbols = defineSymbols;
        WriteSource();
    }

    private static VSDKSetting Read()
    {
        string? text = PackedResources.LoadText(ResourcePath);
        if (text?.Trim() is "" or "null")
            return new VSDKSetting();
        if (text != null && JsonUtil.FromJson<VSDKSetting>(text, ResourcePath) is { } setting)
            return setting;

        Log.w("----------Resources/VSDK/VSDKSetting.json 配置文件错误!----------");
        return new VSDKSetting();
    }

    private static void WriteSource() => V_SDK.FileUtil.WriteFileInProject(
        $"content/settings/{ResourcePath}.json", JsonUtil.ToJson(Create(), prettyPrint: true));
}
