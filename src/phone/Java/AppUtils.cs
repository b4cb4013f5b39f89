namespace Tarnhold.Phone;

/// <summary>The maker's Java helper class: dialogs, the web view, and facts about the phone.</summary>
internal sealed class AppUtils(StandInPhone phone)
{
    public const string ClassName = "com.vantrel.sdk.AppUtils";

    private const string Receiver = "V_SDK";
    private const long BytesPerMegabyte = 1 << 20;

    private AlertDialog? _alert;
    private ProgressDialog? _progress;
    private bool _recordsCrashes;

    /// <summary>The game waits for one answer at a time, so a new alert takes the place of an open one.</summary>
    [JavaMethod("ShowAlert")]
    public void ShowAlert(Activity activity, string title, string message, string firstButton, string secondButton)
    {
        _alert?.Close();
        _alert = AlertDialog.Open(
            title, message, firstButton, secondButton, button => phone.Send(Receiver, "AlertCallBack", $"{button}"));
    }

    [JavaMethod("showProgressDialog")]
    public void ShowProgressDialog(string title, string message)
    {
        _progress?.Close();
        _progress = ProgressDialog.Open(title, message);
    }

    [JavaMethod("hideProgressDialog")]
    public void HideProgressDialog() => _progress?.Close();

    [JavaMethod("ShowPrivacyDialog")]
    public void ShowPrivacyDialog(string title, string content, string protocol, string button) =>
        PrivacyDialog.Open(title, content, protocol, button, () => phone.Send(Receiver, "PrivacyCall", ""));

    /// <summary>The system's browser is the web view; the host decides which addresses it may open.</summary>
    [JavaMethod("ShowWeb")]
    public void ShowWeb(string? url)
    {
        if (!string.IsNullOrEmpty(url))
            App.OpenUrl(url);
    }

    [JavaMethod("packageName")]
    public string GetPackageName(Activity activity) => activity.GetPackageName();

    [JavaMethod("appVer")]
    public string GetVersion(Activity activity) => phone.Profile.Version;

    [JavaMethod("versionCode")]
    public int GetVersionCode(Activity activity) => phone.Profile.VersionCode;

    [JavaMethod("IsNotificationOpen")]
    public bool AllowsNotifications(Activity activity) => phone.Profile.AllowsNotifications;

    /// <summary>There is no settings screen to open, so its one switch is taken as turned on.</summary>
    [JavaMethod("OpenNotificationSetting")]
    public void OpenNotificationSetting(Activity activity) => phone.Profile.AllowsNotifications = true;

    /// <summary>The permissions still to be granted, joined by commas.</summary>
    [JavaMethod("getPermisions")]
    public string GetMissingPermissions() =>
        string.Join(',', phone.Profile.DeclaredPermissions.Except(phone.Profile.GrantedPermissions));

    /// <summary>They guard nothing here, and are granted without a question.</summary>
    [JavaMethod("requestPermissions")]
    public void RequestPermissions(string permissions) =>
        phone.Profile.GrantedPermissions.UnionWith(permissions.Split(','));

    [JavaMethod("GetUUID")]
    public string GetUuid() => DeviceIdentity.Id.ToString();

    [JavaMethod("getAndroidID")]
    public string GetAndroidId() => DeviceIdentity.Id.ToString("N")[..16];

    /// <summary>Like a tablet, this phone has no modem.</summary>
    [JavaMethod("getIMEI")]
    public string GetImei() => "";

    [JavaMethod("GetInternalPath")]
    public string GetInternalPath(Activity activity) => StandInPhone.Folder;

    [JavaMethod("GetAPKPath")]
    public string GetPackagePath() => Run.Current.Device.ContentFolder;

    [JavaMethod("getInternalFreeSpace")]
    public string GetFreeMegabytes() => $"{new DriveInfo(App.DataFolder).AvailableFreeSpace / BytesPerMegabyte}";

    [JavaMethod("isAppInstalled")]
    public bool IsAppInstalled(string packageName) =>
        packageName == phone.Profile.PackageName || phone.Profile.InstalledApps.Contains(packageName);

    [JavaMethod("CopyTextToClipboard")]
    public void CopyTextToClipboard(Activity activity, string text) => phone.CopyText(text);

    [JavaMethod("InitSelfCrash")]
    public void RecordCrashes() => _recordsCrashes = true;

    [JavaMethod("TestCrash")]
    public void TestCrash()
    {
        const string reason = "The Java side was told to crash, as a test.";
        if (_recordsCrashes)
            phone.Journal.Write("crash", ("message", reason));
        App.Fail(reason);
    }

    [JavaMethod("exitGame")]
    public void ExitGame() => App.Quit();

    [JavaMethod("reStart")]
    public void Restart()
    {
        phone.IsRestartRequested = true;
        App.Quit();
    }

    public sealed class Statics(StandInPhone phone)
    {
        [JavaMethod("getCurApplication")]
        public Activity GetApplication() => new(phone);
    }
}
