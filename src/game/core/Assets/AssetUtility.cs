namespace Tarnhold.Game;

public static class AssetUtility
{
    public const string AssetBundlesFodlerName = "AssetBundles";

    /// <summary>The folder of a platform's bundles; null for other platforms.</summary>
    public static string? GetPlatformName() => App.Platform switch
    {
        DevicePlatform.MacOS => "OSX",
        DevicePlatform.Windows => "Windows",
        DevicePlatform.IOS => "iOS",
        DevicePlatform.Android => "Android",
        DevicePlatform.Web => "WebGL",
        _ => null,
    };

    /// <summary>Where a bundle packed with the application lies; without a name, their folder.</summary>
    public static string GetAbPath(string fileName = "")
    {
        string folder = Path.Combine(App.StreamingAssetsFolder, GetPlatformName() ?? "");
        return fileName.Length == 0 ? folder : folder + "/" + AssetConfig.GetAbConfig(fileName)?.RealName;
    }

    /// <summary>Unix milliseconds, whole.</summary>
    public static double NowTime() => App.UtcNow.ToUnixTimeMilliseconds();
}
