using System.Text.Json.Nodes;
using Tarnhold.Services;
using Tarnhold.Services.Identity;

namespace Tarnhold.Tests;

/// <summary>The compliance kit's developer scene, in a domestic build, against the stand-in services.</summary>
public abstract class IdentityScene : IDisposable
{
    public const string SceneName = "Identity";

    protected IdentityScene()
    {
        Player = new Player(Host);
        Services = new MakerServices(MakerServices.All()).WithIdentityClock(() => Host.Device.UtcNow);
    }

    protected HeadlessHost Host { get; } = new();

    protected Player Player { get; }

    protected MakerServices Services { get; }

    protected IEnumerable<string> LogLines => Host.Log.Select(entry => entry.Message);

    /// <summary>Whether the phone's loading dialog is up.</summary>
    protected bool IsLoading => Player.Sees("spinner");

    public virtual void Dispose()
    {
        Host.Dispose();
        Services.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Opens the scene at that local time; the calendar and the clock are the device's.</summary>
    protected void Open(
        DateTime localNow,
        DeviceLanguage language = DeviceLanguage.ChineseSimplified,
        TimeZoneInfo? zone = null,
        Action<JsonObject>? settings = null)
    {
        zone ??= TimeZoneInfo.CreateCustomTimeZone("Beijing", TimeSpan.FromHours(8), "Beijing", "Beijing");
        Host.Device.TimeZone = zone;
        Host.Device.UtcNow = new DateTimeOffset(localNow, zone.GetUtcOffset(localNow));
        Host.Device.Language = language;
        Host.Starting += _ =>
        {
            var setting = JsonNode.Parse(PackedResources.LoadText("Compliance")!)!.AsObject();
            setting["isDomestic"] = true;
            foreach (string host in (string[])["checkHost", "queryHost", "testHost", "settingsHost", "holidayHost"])
                setting[host] = Services.Url;
            settings?.Invoke(setting);
            PackedResources.Replace("Compliance", setting.ToJsonString());
        };
        Host.Start(SceneName);
        Await(() => Authentication.appID.Length > 0, "the credentials to come");
    }

    /// <summary>
    /// Plays frames until the condition holds, for as long as the services may take to answer, and one more. The
    /// game's time keeps pace with the answers, so a slow machine does not carry the local time out of the hour
    /// that a test chose.
    /// </summary>
    protected void Await(Func<bool> condition, string what)
    {
        Player.AwaitOutside(condition, what);
        Player.Frames();
    }

    protected string Board => Player.Read("board/text");

    protected void TypeInto(string field, string text)
    {
        Player.Click(field);
        Player.Type(text);
        Player.PressKey(Key.Enter);
    }

    /// <summary>Opens registration and sends an identity, as a player types it.</summary>
    protected void Register(string name, string number)
    {
        Player.Click("register");
        Assert.True(Sees("submit"));
        TypeInto("name", name);
        TypeInto("number", number);
        Player.Click("submit");
    }

    protected bool Sees(string node) => Player.Sees(node);
}
