using Tarnhold.Game.V_SDK;

namespace Tarnhold.Game;

/// <summary>Starts analytics and crash reporting.</summary>
public static class AnalyzeInit
{
    public static void Init()
    {
        // On the domestic channels analytics wait until the player has registered.
        if (Authentication_Flow.isAuth || Tools.IsGooglePlayOrIOS())
            TalkingDataInit.Init();
        UmengInit.Init();
        BeaconAction.Init();
        if (AnalyzeAsset.GetConfig() is not { } asset)
            return;

        if (Tools.IsDev())
            Log.w("=== Dev模式不初始化Bugly   BuglyAppID:" + asset.BuglyAppID);
        else
            App.Services.Find<ICrashReporter>()?.Start(asset.BuglyAppID);
    }
}
