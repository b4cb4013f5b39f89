/*
 * Forwards ad calls by method name to the Java class that Init looks up and keeps in androidCall.
 * Until Init has succeeded in that lookup, show and hide calls do nothing and readiness questions
 * answer false. The adtype arguments are not passed to Java, and the three reward methods all end
 * in the same call. Names are resolved at run time, so each string must match the Java method's
 * spelling exactly, "showInterteristal" included.
 */
namespace Tarnhold.Game;

/// <summary>Drives a network through the static methods of a Java class. Off Android nothing is ever ready.</summary>
public sealed class AdAndroid : IAdInterface
{
    private IJavaObject? androidCall;

    public string javaClass { get; private set; } = "";

    /// <summary>Null off Android. A class that fails to start is logged, and the adapter is returned anyway.</summary>
    public AdAndroid? Init(string jsonConfig, string androidJavaClass)
    {
        javaClass = androidJavaClass;
        if (AndroidJavaClassMgr.Bridge is not { } java)
            return null;

        try
        {
            // The field is set before "init" runs. If the lookup throws, a fresh adapter stays
            // without a class and is silent; if only "init" throws, later calls still reach Java,
            // which lets RetryInitSdk try again.
            androidCall = java.FindClass(javaClass);
            androidCall.Call("init", jsonConfig);
        }
        catch (JavaException error)
        {
            Log.e(javaClass, error.Message);
        }

        return this;
    }

    public void RetryInitSdk() => androidCall?.Call("retryInitSdk");

    public bool IsBannerReady(ADTYPE adtype) => Ask("isBannerReady");

    public void ShowBannerAd(ADTYPE adtype) => androidCall?.Call("showBanner");

    public void HideBannerAd() => androidCall?.Call("hideBanner");

    public bool IsCubeReady(ADTYPE adtype) => Ask("isCubeReady");

    public void ShowClueAd(ADTYPE adtype) => androidCall?.Call("showCube");

    public void HideClueAd() => androidCall?.Call("hideCube");

    public bool IsInterAdReady(ADTYPE adtype) => Ask("isInterstitialReady");

    public void ShowInterstitialAd(ADTYPE adtype) => androidCall?.Call("showInterteristal");

    public bool IsRewardAdReady(ADTYPE adtype) => Ask("isRewardVideoReady");

    public void ShowRewardAd(ADTYPE adtype) => ShowRewardAd2();

    public void ShowRewardAdConfig() => ShowRewardAd2();

    public void ShowRewardAd2() => androidCall?.Call("showRewardVideo");

    public bool IsFullScreenVideoAdReady() => Ask("isFullScreenVideoReady");

    public void ShowFullScreenVideoAd() => androidCall?.Call("showFullScreenVideo");

    public void ShowExpressFeedAd(ADTYPE adtype) => androidCall?.Call("showExpressFeedAd");

    public void HideExpressFeedAd() => androidCall?.Call("hideExpressFeedAd");

    public bool IsExpressFeedReady(ADTYPE adtype) => Ask("isExpressFeedReady");

    public void OnExitGame() => androidCall?.Call("OnExit");

    private bool Ask(string method) => androidCall?.Call<bool>(method) ?? false;
}
