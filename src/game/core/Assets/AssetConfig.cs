namespace Tarnhold.Game;

/// <summary>Settings of the framework's bundle loader, and the bundles' file names from the resource "abmd5".</summary>
public static class AssetConfig
{
    public const string Md5Resource = "abmd5";
    private const int Md5Length = 32;

    private static readonly PerRun<AssetRequestEnum> s_requestType = new(() => AssetRequestEnum.Builtin);
    private static readonly PerRun<string> s_cdnUrl = new(() => "");
    private static readonly PerRun<bool> s_showLog = new();
    private static readonly PerRun<bool> s_isWebGLEditorLocalRes = new();
    private static readonly PerRun<Dictionary<string, ABConfig>?> s_abNameMap = new();

    public enum AssetRequestEnum
    {
        Builtin = 0,
        Remote = 1,
        Webgl = 2,
        Webgl_douyin = 3,
        Webgl_weixin = 4,
    }

    public static AssetRequestEnum requestType
    {
        get => s_requestType.Value;
        set => s_requestType.Value = value;
    }

    /// <summary>The address under which the remote and web sources find the bundles.</summary>
    public static string cdnUrl_AppRemote
    {
        get => s_cdnUrl.Value;
        set => s_cdnUrl.Value = value;
    }

    /// <summary>Opens the loader's lines about successes and progress.</summary>
    public static bool ShowLog
    {
        get => s_showLog.Value;
        set => s_showLog.Value = value;
    }

    public static bool IsWebGLEditorLocalRes
    {
        get => s_isWebGLEditorLocalRes.Value;
        set => s_isWebGLEditorLocalRes.Value = value;
    }

    /// <summary>The bundles by name; null until <see cref="Parse"/> has run.</summary>
    public static Dictionary<string, ABConfig>? ABNameMap
    {
        get => s_abNameMap.Value;
        private set => s_abNameMap.Value = value;
    }

    /// <summary>
    /// Reads "abmd5": comma-separated file names, each a bundle's name, "_" and the md5 of its file. A later item of
    /// the same name replaces an earlier one.
    /// </summary>
    /// <exception cref="FormatException">An item has no md5 after its last "_".</exception>
    public static void Parse()
    {
        ABNameMap = [];
        if (PackedResources.LoadText(Md5Resource) is not { } text)
            return;

        foreach (string item in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            int mark = item.LastIndexOf('_');
            if (mark < 0 || item.Length - mark - 1 < Md5Length)
                throw new FormatException($"\"{item}\" in {Md5Resource} is not a bundle name with its md5.");

            string name = item[..mark];
            ABNameMap[name] = new ABConfig(name, item.Substring(mark + 1, Md5Length), item);
        }
    }

    /// <summary>A bundle that "abmd5" does not list is looked for under its own name, without an md5.</summary>
    public static ABConfig? GetAbConfig(string AbName)
    {
        if (ABNameMap is not { } map)
            return null;

        if (!map.TryGetValue(AbName, out ABConfig? config))
            map[AbName] = config = new ABConfig(AbName, "", AbName);
        return config;
    }

    /// <param name="ABName">The bundle's name, in lower case.</param>
    /// <param name="Md5">Its file's md5 in 32 hexadecimal digits, or "" when it is not known.</param>
    /// <param name="RealName">The name of its file.</param>
    public sealed record ABConfig(string ABName, string Md5, string RealName);
}
