namespace Tarnhold.Game;

/// <summary>
/// Where the compliance kit finds the maker's services, and the identities it may fill in by itself. From the
/// resource "Compliance"; an empty address sends nothing.
/// </summary>
public sealed class ComplianceSetting
{
    private static readonly PerRun<ComplianceSetting> s_loaded =
        new(() => JsonUtil.FromResource<ComplianceSetting>("Compliance") ?? new ComplianceSetting());

    /// <summary>A build for the mainland market: real-name registration and the minors' rules apply.</summary>
    public bool isDomestic;

    /// <summary>Scheme and host of the identity check.</summary>
    public string checkHost = "";

    /// <summary>Scheme and host of the query and of the login reports.</summary>
    public string queryHost = "";

    /// <summary>Scheme and host of the check's test procedure.</summary>
    public string testHost = "";

    /// <summary>Scheme and host of the service that hands out the identity-check credentials.</summary>
    public string settingsHost = "";

    /// <summary>Scheme and host of the holiday calendar.</summary>
    public string holidayHost = "";

    /// <summary>The device id that login reports carry in test mode: 32 lowercase letters and digits.</summary>
    public string testDeviceId = "";

    /// <summary>Stored when the platform itself has verified the player: an adult.</summary>
    public Identity platformIdentity = new();

    /// <summary>The page that the minors' notice opens.</summary>
    public string nonageNoticeUrl = "";

    /// <summary>What the developer buttons of the registration pop-up fill in.</summary>
    public Identity adultTestIdentity = new();

    public Identity minorTestIdentity = new();

    public static ComplianceSetting Setting => s_loaded.Value;

    public sealed class Identity
    {
        public string name = "";
        public string idNumber = "";
    }
}
