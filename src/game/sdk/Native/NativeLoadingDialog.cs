namespace Tarnhold.Game;

/// <summary>The phone's own progress dialog.</summary>
public static class NativeLoadingDialog
{
    public static void ShowLoading(string? title, string? msg)
    {
        EngineLog.Info("===========ShowLoading===============");
        if (App.Platform == DevicePlatform.IOS)
            DeviceInfo_IOS.ShowLoading(title ?? "", msg ?? "");
        else
            AndroidJavaClassMgr.Instance.ShowLoading(title ?? "", msg ?? "");
    }

    public static void HideLoading()
    {
        EngineLog.Info("===========HideLoading===============");
        if (App.Platform == DevicePlatform.IOS)
            DeviceInfo_IOS.HideLoading();
        else
            AndroidJavaClassMgr.Instance.HideLoading();
    }
}
