namespace Tarnhold.Game;

/// <summary>The addresses, buckets and regions of cloud storage, from the resource "CloudStorage".</summary>
public sealed class CloudSetting
{
    private static readonly PerRun<CloudSetting> s_loaded =
        new(() => JsonUtil.FromResource<CloudSetting>("CloudStorage") ?? new CloudSetting());

    /// <summary>The object store; buckets follow it in the path.</summary>
    public string endpoint = "";

    public string domesticRegion = "";
    public string overseasRegion = "";

    /// <summary>The maker's own bucket, the project's and the overseas one.</summary>
    public string domesticBucket = "";
    public string projectBucket = "";
    public string overseasBucket = "";

    /// <summary>The temporary-key services, each the whole address.</summary>
    public string domesticKeyService = "";
    public string projectKeyService = "";
    public string overseasKeyService = "";

    /// <summary>The time sources, each the whole address.</summary>
    public string publicTime = "";
    public string overseasTime = "";
    public string domesticTime = "";

    /// <summary>The word that starts every credential text; the temporary-key service knows it too.</summary>
    public string credentialPrefix = "";

    /// <summary>The user that the test panel stores under.</summary>
    public string testUserId = "";

    public static CloudSetting Setting => s_loaded.Value;
}
