namespace Tarnhold.Phone;

/// <summary>
/// The store's own login and age check, which answer only while the store's app is on the phone and the game has
/// started them with its client id. The player that this phone knows is an adult who passes the check.
/// </summary>
internal sealed class TapTapLogin(StandInPhone phone)
{
    public const string ClassName = "com.vantrel.taptap.TapTapLogin";
    public const string StorePackage = "com.taptap";

    private const string Receiver = "TapTap";
    private const string CheckPassed = "500";

    private bool _isStarted;

    /// <summary>Whether the game is in the background, as the store was last told.</summary>
    public bool IsGameAway { get; private set; }

    [JavaMethod("TapTapInit")]
    public void Start(string clientId) => _isStarted = clientId.Length > 0;

    [JavaMethod("TapTapLogin")]
    public void LogIn()
    {
        if (IsAvailable)
            phone.Send(Receiver, "NativeLoginCallBack", """{"name":"Player","openid":"local"}""");
        else
            phone.Send(Receiver, "NativeLoginCallBack", "LoginError");
    }

    [JavaMethod("GetAccessToken")]
    public string GetAccessToken() => IsAvailable ? "local" : "";

    [JavaMethod("GetCurrentProfile")]
    public string GetCurrentProfile() => IsAvailable ? """{"name":"Player"}""" : "";

    /// <summary>Only a store that is there and started answers the check; otherwise the game waits in vain.</summary>
    [JavaMethod("TapTapAnti")]
    public void CheckAge(string userKey)
    {
        if (IsAvailable && userKey.Length > 0)
            phone.Send(Receiver, "AntiState", CheckPassed);
    }

    [JavaMethod("leaveGame")]
    public void LeaveGame() => IsGameAway = true;

    [JavaMethod("enterGame")]
    public void EnterGame() => IsGameAway = false;

    private bool IsAvailable => _isStarted && phone.Profile.InstalledApps.Contains(StorePackage);
}
