/*
 * Keeps the player's consent, identity, verification mark and pi in Preferences, each under its
 * own key, for the pop-ups and the minors' gate to read. SaveAuthentication writes the identity
 * together with the consent and the mark, but not the pi, which has its own SavePi.
 * Pop_Authentication takes a non-empty pi as the sign of a finished registration, while
 * Pop_NonageTip goes by the number.
 */
namespace Tarnhold.Game;

/// <summary>The stored real-name state, in the preference store.</summary>
public static class AuthData
{
    private const string AgreementKey = "IsAgreement";
    private const string NameKey = "AuthenticationName";
    private const string NumberKey = "AuthenticationIdNumber";
    private const string SuccessKey = "AuthenticationSuc";
    private const string PiKey = "AuthenticationPi";
    private const string CloudUserKey = "AuthCosGetUser";

    /// <summary>
    /// With nothing stored this reads "0", so consent counts as not given; a stored number above
    /// zero, such as "1", means given.
    /// </summary>
    public static bool IsAgreement() => Preferences.GetString(AgreementKey, "0").ToInt() > 0;

    public static void SaveAgreement(string status) => Preferences.SetString(AgreementKey, status);

    /// <summary>Marks the player verified under this identity, and only then starts the analytics.</summary>
    public static void SaveAuthentication(string name, string idNumber)
    {
        Preferences.SetString(NameKey, name);
        Preferences.SetString(NumberKey, idNumber);
        // Saving an identity also counts as consent, so IsAgreement becomes true.
        Preferences.SetString(AgreementKey, "1");
        Preferences.SetString(SuccessKey, "1");
        TalkingDataInit.Init();
    }

    /// <summary>For a player whom the platform has verified: the configured adult identity.</summary>
    public static void SaveAuthentication()
    {
        ComplianceSetting.Identity identity = ComplianceSetting.Setting.platformIdentity;
        // An empty configured name is replaced by a fixed one; the number is saved as configured,
        // even if empty.
        SaveAuthentication(identity.name.Length > 0 ? identity.name : "TapTap实名", identity.idNumber);
    }

    public static void SaveAuthenticationSuc() => Preferences.SetString(SuccessKey, "1");

    public static void SavePi(string pi) => Preferences.SetString(PiKey, pi);

    public static string GetName() => Preferences.GetString(NameKey);

    public static string GetIDNumber() => Preferences.GetString(NumberKey);

    public static string GetPi() => Preferences.GetString(PiKey);

    public static bool IsGetCosUser() => Preferences.GetInt(CloudUserKey) > 0;

    public static void SaveGetCosUserState() => Preferences.SetInt(CloudUserKey, 1);

    public static int CalculateAge() => IdentityNumber.Age(GetIDNumber(), App.LocalNow.Date);

    public static long GetServerTime() => V_SDK.Tools.GetNowTimeStamp();
}
