namespace Tarnhold.Engine;

/// <summary>The machine as the game sees it. The desktop window and the headless host each supply one.</summary>
public interface IDevice
{
    /// <summary>Where saves and preferences are written.</summary>
    string DataFolder { get; }

    /// <summary>The output of the content build.</summary>
    string ContentFolder { get; }

    DevicePlatform Platform { get; }

    string Model { get; }

    DeviceLanguage Language { get; }

    bool IsNetworkReachable { get; }

    DateTimeOffset UtcNow { get; }

    TimeZoneInfo TimeZone { get; }

    int RandomSeed { get; }

    void OpenUrl(string url);
}
