/*
 * Answers the game's questions about its device with what the desktop offers. Language, content
 * folder and random seed are settled once, when the object is made, while the clock and time zone
 * are read at each access. Addresses must pass SafeAddress before SDL is asked to open them.
 */
using System.Runtime.InteropServices;

namespace Tarnhold.Desktop;

/// <summary>The desktop in the part of a phone.</summary>
internal sealed class DesktopDevice(string dataFolder) : IDevice
{
    public string DataFolder => dataFolder;

    public string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>
    /// ContentCheck takes this name for both the bundle folder and the manifest inside it, so it
    /// has to match the content build.
    /// </summary>
    public DevicePlatform Platform => DevicePlatform.Android;

    public string Model => $"Desktop {RuntimeInformation.RuntimeIdentifier}";

    public DeviceLanguage Language { get; } = PreferredLanguage();

    /// <summary>The services that the game needs are all in the process.</summary>
    public bool IsNetworkReachable => true;

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    public int RandomSeed { get; } = Random.Shared.Next();

    public void OpenUrl(string url)
    {
        if (SafeAddress.From(url, ContentFolder) is not { } address)
            EngineLog.Error($"Refused to open \"{url}\": it is neither a web address nor a page of the game.");
        else if (!SDL_OpenURL(address.AbsoluteUri))
            EngineLog.Error($"No browser would open {address}: {SDL_GetError()}");
    }

    private static unsafe DeviceLanguage PreferredLanguage()
    {
        using SDLPointerArray<SDL_Locale>? locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return DeviceLanguage.English;

        // Only the first locale counts, as SDL lists them by preference. "zh" with "TW" gives
        // Traditional; "zh" with "CN" or no country falls through to Simplified.
        return (PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country)) switch
        {
            ("en", _) => DeviceLanguage.English,
            ("ja", _) => DeviceLanguage.Japanese,
            ("zh", "TW" or "HK" or "MO" or "Hant") => DeviceLanguage.ChineseTraditional,
            ("zh", _) => DeviceLanguage.ChineseSimplified,
            _ => DeviceLanguage.Other,
        };
    }
}
