namespace Tarnhold.Game;

/// <summary>Starts the SDK layer before the first scene, and registers the one live ad adapter.</summary>
public static class MaxAdSDKRegister
{
    [StartUpHook]
    public static void OnBeforeSceneLoadRuntimeMethod()
    {
        VSDK.Instance.Init();
        EngineLog.Info("==注册MAX广告插件");
        AdManager.Instance.AdCtr.RegisterAd(MaxAdSdk.Create(ADTYPE.A_Auto));
        V_SDK.Platform.PlatformEnum = PlatformEnum.IOS_GP;
    }
}
