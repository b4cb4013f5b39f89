/*
 * Determines the distribution channel of the build and supplies the ids of user and device. The
 * channel is derived on first use and kept in channelID, which SetChannelID can overwrite; the
 * channel tests read it through GetChannelID. GetDeviceID compares a preference with its file
 * copies on every call and creates a new id when they conflict or none is stored. It and GetTkID
 * rely on md5, and GetDeviceID also on RandomString, both from this same partial class.
 */
namespace Tarnhold.Game.V_SDK;

// The build's distribution channel, and the device's ids.
public static partial class Tools
{
    private const string DeviceIdKey = "vantrel_device";
    private const string DeviceIdFile = "device";

    // The first mark that a package name contains, anywhere, gives its channel.
    private static readonly (string Mark, ChannelID Channel)[] s_packageMarks =
    [
        (".nearme.gamecenter", ChannelID.C_OPPO),
        (".vivo", ChannelID.C_VIVO),
        (".huawei", ChannelID.C_HuaWei),
        (".mi", ChannelID.C_MI),
        (".tx", ChannelID.C_TX),
        (".uc", ChannelID.C_UC),
        (".mz", ChannelID.C_MZ),
        (".m4399", ChannelID.C_M4399),
        (".m3839", ChannelID.C_M3839),
        (".samsung", ChannelID.C_Samsung),
        (".baidu", ChannelID.C_Baidu),
        (".nubia", ChannelID.C_Nubia),
        (".qihoo", ChannelID.C_Qihoo360),
        (".yyh", ChannelID.C_YYH),
        (".ylh", ChannelID.C_YLH),
        (".aibei", ChannelID.C_TapTap),
        (".tt", ChannelID.C_TapTap),
        (".quick", ChannelID.C_TapTap),
    ];

    private static readonly PerRun<ChannelID> channelID = new();
    private static readonly PerRun<bool> s_developer = new(() => Java.IsDev());
    private static readonly PerRun<string> s_advertisingId = new(() => "");

    /// <summary>The advertising id, once the native side has sent one.</summary>
    public static string IOSADFA
    {
        get => s_advertisingId.Value;
        set => s_advertisingId.Value = value;
    }

    /// <summary>
    /// C_None stands for "not determined yet". GetChannel falls back to C_Other, so one call
    /// settles the value, while SetChannelID(C_None) makes the next call derive it again.
    /// </summary>
    public static ChannelID GetChannelID() =>
        channelID.Value != ChannelID.C_None ? channelID.Value : channelID.Value = GetChannel();

    public static string GetChannelStr() => GetChannelID().ToString();

    public static void SetChannelID(ChannelID ID)
    {
        channelID.Value = ID;
        EngineLog.Info("-------Set渠道ID:" + ID);
    }

    /// <summary>Derives the channel from the build's channel name or, failing that, the package name.</summary>
    public static ChannelID GetChannel()
    {
        // Only these two channel names count; with any other, the package name decides.
        string source = VSDK.ChannelName is "GooglePlay" or "TapTap" ? VSDK.ChannelName : Java.GetPackageName();
        // Lowercasing comes first, so the cases and the package marks must be written in
        // lowercase. Marks are tried in table order: a name with both ".mi" and ".tx" gives C_MI,
        // and a longer mark that begins with ".mi" would have to stand above it to be reached.
        return source.ToLowerInvariant() switch
        {
            "taptap" => ChannelID.C_TapTap,
            "&ios&" => ChannelID.C_IOS,
            "googleplay" => ChannelID.C_GooglePlay,
            var package => s_packageMarks
                .Where(entry => package.Contains(entry.Mark))
                .Select(entry => entry.Channel)
                .FirstOrDefault(ChannelID.C_Other),
        };
    }

    public static bool IsGooglePlayOrIOS() => GetChannelID() is ChannelID.C_GooglePlay or ChannelID.C_IOS;

    public static bool IsShowLuckyBtn() => GetChannelID() is not (ChannelID.C_HuaWei or ChannelID.C_MI);

    public static bool IsChinese() =>
        App.Language is DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional;

    /// <summary>The developer flag, read once.</summary>
    public static bool IsDev() => s_developer.Value;

    /// <summary>The user key, derived from the analytics service's device id.</summary>
    public static string GetTkID() => md5(AnalyticsGA.DeviceId);

    public static string GetIdfa() => Java.GetUUID();

    /// <summary>An id kept in a preference and two files. A lost file is restored; a differing one voids it.</summary>
    public static string GetDeviceID()
    {
        string[] folders = [App.DataFolder, Java.GetInternalPath()];
        // An empty folder path is dropped, so it gets no file. The query is lazy and runs twice,
        // once to read and once to write, over the same paths.
        var files = folders.Where(folder => folder.Length > 0).Select(folder => Path.Join(folder, DeviceIdFile));
        // The first file with any text wins, the data folder before the internal path; null means
        // that neither had text.
        string? stored = files.Select(FileUtil.ReadFileByPath).FirstOrDefault(text => text.Length > 0);
        string id = Preferences.GetString(DeviceIdKey);
        // An empty preference cannot match here, since stored is either null or non-empty. On a
        // match nothing is written.
        if (id == stored)
            return id;

        // A preference without any file copy skips this block and keeps its id, which the loop
        // below writes back. An empty preference, or a file that says something else, gets a new
        // id: preference "a" with file "b" ends with neither.
        if (id.Length == 0 || stored != null)
        {
            id = md5(RandomString(24, lowerCase: true));
            Preferences.SetString(DeviceIdKey, id);
        }

        // Writes to all the folders, so preference and files hold the same id afterwards and the
        // next call can return early.
        foreach (string? file in files)
            FileUtil.WriteFileByPath(file, id);
        return id;
    }

    /// <summary>In seconds.</summary>
    public static int GameTotalTime() => UserData.GetData(false).gameTotalTime;

    /// <summary>
    /// Null on any platform not listed, so callers must allow for it.
    /// </summary>
    public static string? GetPlatformName() => App.Platform switch
    {
        DevicePlatform.MacOS => "OSX",
        DevicePlatform.Windows => "Windows",
        DevicePlatform.IOS => "IOS",
        DevicePlatform.Android => "Android",
        DevicePlatform.Web => "WebGL",
        _ => null,
    };

    public static string GetPlexoBuildVersion() => "";
}
