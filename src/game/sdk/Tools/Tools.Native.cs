/*
 * Reaches the phone through the AndroidJavaClassMgr instance behind the Java property. App
 * version, version code and permission list are fetched on first use and kept in PerRun values;
 * the other calls go to the Java side each time. An alert is the one call answered later, through
 * a callback held by VSDK.
 */
namespace Tarnhold.Game.V_SDK;

// Pass-throughs to the phone's Java side.
public static partial class Tools
{
    private static readonly PerRun<string> AppVersion = new(() => Java.GetAppVer());
    private static readonly PerRun<string> AppVersionCode = new(() => Java.GetAppVersionCode());

    /// <summary>
    /// The lambda runs on the first request only, so the list is logged once, and a permission
    /// granted later does not appear in it.
    /// </summary>
    private static readonly PerRun<string> permisions = new(() =>
    {
        string list = Java.GetPermisions();
        Log.i(nameof(GetPermisions), list);
        return list;
    });

    /// <summary>
    /// A property, so the instance is looked up at each use and not while the static fields of
    /// Tools are being initialised.
    /// </summary>
    private static AndroidJavaClassMgr Java => AndroidJavaClassMgr.Instance;

    public static string GetAppVersion() => AppVersion.Value;

    public static string GetAppVersionCode() => AppVersionCode.Value;

    public static bool IsNotificationOpen() => Java.IsMessageNotificationServiceOpen();

    public static void OpenNotificationSetting() => Java.OpenNotification();

    public static void RequestPermissions(string? permissions)
    {
        if (!permissions.IsNull())
            Java.RequestPermissions(permissions);
    }

    public static string GetPermisions() => permisions.Value;

    public static void CopyToClipboard(string input) => Java.CopyTextToClipboard(input);

    public static void InitSelfCrash() => Java.InitSelfCrash();

    public static void TestCrash() => Java.TestCrash();

    public static void ExitGame() => Java.ExitGame();

    public static void ReStart() => Java.ReStart();

    /// <summary>In megabytes.</summary>
    public static int GetDiskFreeSpace() => Java.GetFreeSpace().ToInt();

    public static bool isAppInstalled(string packageName)
    {
        bool isInstalled = Java.isAppInstalled(packageName);
        EngineLog.Info((isInstalled ? "安装了" : "未安装") + packageName);
        return isInstalled;
    }

    /// <summary>An empty second button is left out. A later alert takes over the answer of an earlier one.</summary>
    public static void ShowNativeAlert(
        string sTitle,
        string sMsg,
        string sOneBtn,
        string sTwoBtn = "",
        Action? btnOneCall = null,
        Action? btnTwoCall = null)
    {
        // Set before the alert is shown, so no answer can arrive without its handler. The answer
        // is the text "1" or "2"; any other answer, or a button given no action, runs nothing.
        VSDK.Instance.OnAlertCallBack = answer =>
            (answer switch { "1" => btnOneCall, "2" => btnTwoCall, _ => null })?.Invoke();
        Java.ShowAlert(sTitle, sMsg, sOneBtn, sTwoBtn);
    }

    // These two exist on iOS only.
    public static void OpenRater() { }

    public static void V_UnZip(string sPath, string sDestination) { }
}
