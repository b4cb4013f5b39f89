namespace Tarnhold.Game;

/// <summary>The build settings, read once from the resource "BuildSet".</summary>
public sealed class BuildSetting
{
    private const int DeveloperMarker = 500;
    private const string SourceFile = "content/settings/BuildSet.json";

    private static readonly PerRun<BuildSetting> _setting =
        new(() => JsonUtil.FromResource<BuildSetting>("BuildSet") ?? new BuildSetting());

    public int db;
    public bool isAppBundle;
    public string customArgs = "";
    public long expTime;
    public string privacyUrl = "";
    public string termsUrl = "";

    public static BuildSetting Setting => _setting.Value;

    /// <summary>Whether this is a developer build.</summary>
    public static bool IsDB
    {
        get => Setting.db == DeveloperMarker;
        set => Change(ref Setting.db, value ? DeveloperMarker : 0);
    }

    /// <summary>Whether the bundles come from the store's asset pack.</summary>
    public static bool IsAppBundle
    {
        get => Setting.isAppBundle;
        set => Change(ref Setting.isAppBundle, value);
    }

    public static string CustomArgs
    {
        get => Setting.customArgs;
        set => Change(ref Setting.customArgs, value);
    }

    public static long expiration_time
    {
        get => Setting.expTime;
        set => Change(ref Setting.expTime, value);
    }

    public static string PrivacyUrl
    {
        get => Setting.privacyUrl;
        set => Change(ref Setting.privacyUrl, value);
    }

    public static string TermsUrl
    {
        get => Setting.termsUrl;
        set => Change(ref Setting.termsUrl, value);
    }

    /// <summary>Rewrites the resource's source file. Every setter does, so they are for authoring tools only.</summary>
    public static void Save() => FileUtil.WriteFileInProject(SourceFile, JsonUtil.ToJson(Setting));

    private static void Change<T>(ref T field, T value)
    {
        field = value;
        Save();
    }
}
