using System.Text.Json;

namespace Tarnhold.Services;

/// <summary>
/// What the storage services share with the game's build: the key of credential texts, their prefix word, the
/// buckets and their regions. Read from the game's own settings files, copied beside this assembly.
/// </summary>
public sealed record StorageSettings(
    string CredentialKey, string CredentialPrefix, IReadOnlyDictionary<string, string> BucketRegions)
{
    private static readonly Lazy<StorageSettings> s_build = new(() =>
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "Storage");
        using JsonDocument keys = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "Keys.json")));
        using JsonDocument cloud = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "CloudStorage.json")));
        string Cloud(string name) => cloud.RootElement.GetProperty(name).GetString() ?? "";
        return new StorageSettings(
            keys.RootElement.GetProperty("recordKey").GetString() ?? "",
            Cloud("credentialPrefix"),
            new Dictionary<string, string>
            {
                [Cloud("domesticBucket")] = Cloud("domesticRegion"),
                [Cloud("projectBucket")] = Cloud("domesticRegion"),
                [Cloud("overseasBucket")] = Cloud("overseasRegion"),
            });
    });

    /// <summary>The settings that the game is built with.</summary>
    public static StorageSettings Build => s_build.Value;
}
