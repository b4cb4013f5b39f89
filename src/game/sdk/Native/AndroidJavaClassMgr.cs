namespace Tarnhold.Game;

/// <summary>The calls into the maker's Java helper class. Off Android each gives a neutral answer.</summary>
public sealed class AndroidJavaClassMgr
{
    private const string AppUtilsClass = "com.vantrel.sdk.AppUtils";

    private static readonly PerRun<AndroidJavaClassMgr> m_Instance = new(() => new AndroidJavaClassMgr());

    private readonly IJavaObject? currentActivity = Bridge?.CurrentActivity;
    private IJavaObject? appUtils;
    private string internalPath = "";

    public static AndroidJavaClassMgr Instance => m_Instance.Value;

    /// <summary>The Java side; null off Android.</summary>
    public static IJavaBridge? Bridge => V_SDK.Platform.IsRuntimeAndroid ? App.Services.Find<IJavaBridge>() : null;

    public IJavaObject? GetCurrentActivity() => currentActivity;

    public IJavaObject? GetCurApplication() => Bridge?.FindClass(AppUtilsClass).Call<IJavaObject>("getCurApplication");

    public IJavaObject? GetAppUtils() => appUtils ??= Bridge?.New(AppUtilsClass);

    public string GetPackageName() => currentActivity?.Call<string>("getPackageName") ?? "";

    public string GetPackageName2() => Ask("packageName", "", currentActivity);

    public string GetAppVer() => Ask("appVer", "", currentActivity);

    public string GetAppVersionCode() => $"{Ask<int?>("versionCode", null, currentActivity)}";

    public void ShowLoading(string title, string msg) => Tell("showProgressDialog", title, msg);

    public void HideLoading() => Tell("hideProgressDialog");

    /// <summary>The pressed button comes back as the message <see cref="VSDK.AlertCallBack"/>.</summary>
    public void ShowAlert(string sTitle, string sMsg, string sOneBtn, string sTwoBtn) =>
        Tell("ShowAlert", currentActivity, sTitle, sMsg, sOneBtn, sTwoBtn);

    /// <summary>Acceptance comes back as the message <see cref="VSDK.PrivacyCall"/>.</summary>
    public void ShowPrivacy(string sTitle, string sContent, string sProtocol, string sBtnText) =>
        Tell("ShowPrivacyDialog", sTitle, sContent, sProtocol, sBtnText);

    public void ShowPrivacyWeb(string sUrl) => Tell("ShowWeb", sUrl);

    public bool IsMessageNotificationServiceOpen() => Ask("IsNotificationOpen", true, currentActivity);

    public void OpenNotification() => Tell("OpenNotificationSetting", currentActivity);

    public void RequestPermissions(string permissions) => Tell("requestPermissions", permissions);

    public string GetUUID() => Ask("GetUUID", "");

    public string GetInternalPath()
    {
        if (internalPath.Length == 0)
            internalPath = Ask("GetInternalPath", "", currentActivity);
        return internalPath;
    }

    public void CopyTextToClipboard(string str) => Tell("CopyTextToClipboard", currentActivity, str);

    public void InitSelfCrash() => Tell("InitSelfCrash");

    public void TestCrash() => Tell("TestCrash");

    public string GetPermisions() => Ask("getPermisions", "");

    public void ExitGame() => Tell("exitGame");

    public void ReStart() => Tell("reStart");

    public string GetAPKPath() => Ask("GetAPKPath", "");

    /// <summary>In megabytes, as text.</summary>
    public string GetFreeSpace() => Ask("getInternalFreeSpace", "100");

    public string GetIMEI() => Ask("getIMEI", "");

    public string GetAndroidID()
    {
        try
        {
            return Ask("getAndroidID", "");
        }
        catch (JavaException)
        {
            return "";
        }
    }

    public bool isAppInstalled(string? packageName) =>
        !packageName.IsNull() && Ask("isAppInstalled", false, packageName);

    public bool IsDev() => BuildSetting.IsDB;

    private void Tell(string method, params object?[] arguments) => GetAppUtils()?.Call(method, arguments);

    private T Ask<T>(string method, T neutral, params object?[] arguments) =>
        GetAppUtils() is { } helper ? helper.Call<T>(method, arguments) : neutral;
}
