namespace Tarnhold.Phone;

/// <summary>What the phone says about itself and the installed game. A host or a test may change any of it.</summary>
public sealed class PhoneProfile : IPermissions
{
    public string PackageName { get; set; } = "com.vantrel.tarnhold";

    public string Version { get; set; } = typeof(PhoneProfile).Assembly.GetName().Version!.ToString(3);

    public int VersionCode { get; set; } = 1;

    public bool AllowsNotifications { get; set; } = true;

    /// <summary>The runtime permissions that the game's package declares.</summary>
    public List<string> DeclaredPermissions { get; } = [];

    public HashSet<string> GrantedPermissions { get; } = [];

    /// <summary>The package names of the other applications on the phone.</summary>
    public HashSet<string> InstalledApps { get; } = [];

    public bool IsGranted(string permission) => GrantedPermissions.Contains(permission);
}
