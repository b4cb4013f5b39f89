using Tarnhold.Services;

namespace Tarnhold.Tests;

/// <summary>A run whose cloud storage points at the stand-in services on loopback, on the run's own clock.</summary>
public abstract class CloudFixture : StartUpFixture
{
    protected const string BuiltAddress = "http://127.0.0.1:8710";

    protected CloudFixture()
    {
        DateTimeOffset Clock() => Host.Device.UtcNow;
        Server = new MakerServices(
        [
            new TimeService(Clock), new PublicTimeService(Clock),
            new TempKeyService(StorageSettings.Build, Clock), new ObjectStore(StorageSettings.Build, Clock),
        ]);
        Host.Starting += _ => PackedResources.Replace("CloudStorage", Settings);
    }

    protected MakerServices Server { get; }

    protected ObjectStore Store => Server.Service<ObjectStore>();

    protected static CloudSetting Cloud => CloudSetting.Setting;

    /// <summary>The build's settings, with the services' address in place of the usual port.</summary>
    protected virtual string Settings =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Storage", "CloudStorage.json"))
            .Replace(BuiltAddress, Server.Url, StringComparison.Ordinal);

    protected string[] Paths => [.. Server.Log.Select(entry => entry.Request.Path)];

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }
}
