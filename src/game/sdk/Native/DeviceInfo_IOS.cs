namespace Tarnhold.Game;

/// <summary>The entry points of an iOS build. This is an Android build, in which they do nothing.</summary>
public static class DeviceInfo_IOS
{
    public static void ShowLoading(string title, string msg) { }

    public static void HideLoading() { }

    public static void ShowPrivacy(string title, string content, string protocol, string button) { }

    public static void ShowPrivacyWeb(string url) { }

    public static bool IsNotificationOpen() => true;

    public static void OpenNotificationSetting() { }

    public static string GetBundleVersion() => "";

    public static string GetAppInfo() => "";

    public static void ShowAlert(string title, string msg, string firstButton, string secondButton) { }

    public static void UnZip(string path, string destination) { }

    public static string GetIdfa() => "00000000-0000-0000-0000-000000000000";

    public static void CopyTextToClipboard(string text) { }

    public static bool IsDev() => true;

    public static void TestCrash() { }

    public static void ExitGame() { }

    public static void OpenRater() { }
}
