/*
 * Checks which ad network plays a reward, interstitial or banner ad, whether the caller names one,
 * leaves the choice open or draws by configured weights. The tests fill a registry with
 * ReadyNetwork stubs and pass it to the ad classes. The stubs append their own type to the shared
 * _played list, which so records who played and in what order. Weights come from the adsdkconfig
 * entry given to Start or from a loopback server, and are read back through AdRandomCtr.other.
 */
using Tarnhold.Game.V_SDK;
using static Tarnhold.Game.ADTYPE;

namespace Tarnhold.Tests;

public sealed class AdSelectorTests : StartUpFixture
{
    /// <summary>
    /// Shared by the stubs of all registries in a test. xUnit builds a new instance for each test
    /// case, so it starts empty.
    /// </summary>
    private readonly List<ADTYPE> _played = [];

    /// <summary>
    /// The registry holds A_VIVO, A_TTAd and A_Admob. A_VIVO is there and plays as asked; A_OPPO is
    /// not, so English falls back to A_Admob, while A_Auto gives A_TTAd or A_Admob depending on the
    /// kind of Chinese.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.ChineseSimplified, A_Auto, A_TTAd)]
    [InlineData(DeviceLanguage.ChineseTraditional, A_Auto, A_Admob)]
    [InlineData(DeviceLanguage.English, A_VIVO, A_VIVO)]
    [InlineData(DeviceLanguage.English, A_OPPO, A_Admob)]
    public void TheNamedNetworkPlaysOrElseTheRegionsFavourite(DeviceLanguage language, ADTYPE asked, ADTYPE plays)
    {
        Host.Device.Language = language;
        Start();
        AdRegistry registry = Registry(A_VIVO, A_TTAd, A_Admob);

        AdReward.ShowRewardAd(new LookCount(), asked, registry);
        AdInterstitial.ShowInterstitialAd(asked, registry);

        // One entry comes from the reward ad and one from the interstitial, so both must settle on
        // the same network.
        Assert.Equal([plays, plays], _played);
    }

    [Fact]
    public void InterstitialsKeepSixSecondsApart()
    {
        Start();
        AdRegistry registry = Registry(A_Auto);

        AdInterstitial.ShowInterstitialAd(A_Auto, registry);
        Player.Wait(5.5f);
        AdInterstitial.ShowInterstitialAd(A_Auto, registry);
        Assert.Single(_played);

        // This is 6.5 seconds after the ad that played but only 1 second after the refused call,
        // so a refusal must not start the interval again.
        Player.Wait(1);
        Assert.Equal((true, "A_Auto,"), AdInterstitial.IsInterAdReady(A_Auto, registry));
    }

    [Fact]
    public void ANetworkDrawnTwiceInARowGivesWay()
    {
        Start(("adsdkconfig", Weights("\"A_Admob\"", "1")));
        AdRegistry registry = Registry(A_VIVO, A_Admob);
        var count = new LookCount();

        // A_Admob is the sole weighted key, so a configured draw can yield nothing else, and
        // A_VIVO in the third and fifth places comes from giving way. The fourth call gets a
        // registry without a second network, so A_Admob plays again despite its run. The same
        // count goes through all six calls.
        AdReward.ShowRewardAdConfig(count, registry);
        AdReward.ShowRewardAdConfig(count, registry);
        AdReward.ShowRewardAd(count, A_Auto, registry);
        AdReward.ShowRewardAd(count, A_Auto, Registry(A_Admob));
        AdReward.ShowRewardAdConfig(count, registry);
        AdReward.ShowRewardAdConfig(count, registry);

        Assert.Equal([A_Admob, A_Admob, A_VIVO, A_Admob, A_VIVO, A_Admob], _played);
    }

    [Fact]
    public void DrawsFollowTheWeightsOfAServersConfiguration()
    {
        using var server = new LoopbackServer(_ => new(200, Weights("\"A_Admob\", \"A_TTAd\"", "3, 1")));
        Start();

        AdRandomCtr.InitRandomConfigUrl(server.Url);
        // The reply arrives while frames are pumped; a draw made earlier would not use the
        // server's two weights.
        PumpUntil(() => AdRandomCtr.other.Count == 2);

        // Each draw seeds itself from the clock, so each is made a frame after the one before.
        int hits = Enumerable.Range(0, 2000).Count(_ =>
        {
            Host.Device.UtcNow += TimeSpan.FromSeconds(HeadlessHost.FrameSeconds);
            return AdRandomCtr.GetItemRandom3(AdRandomCtr.other).adtype == A_Admob;
        });
        // Weights 3 and 1 give A_Admob three draws in four, about 1500 of 2000. The band is some
        // five standard deviations wide on either side, so chance hardly ever fails it.
        Assert.InRange(hits, 1400, 1600);
        // The clock stands still here, so the twenty draws share one seed and must give the same
        // item.
        Assert.Single(Enumerable.Range(0, 20).Select(_ => AdRandomCtr.GetItemRandom3(AdRandomCtr.other)).Distinct());
    }

    /// <summary>
    /// The first key is good in every row and the trouble lies in the second pair: a name in the
    /// wrong case, a number as a name, a missing value, or a very large weight.
    /// </summary>
    [Theory]
    [InlineData("\"A_Admob\", \"a_gdt\"", "1, 1")]
    [InlineData("\"A_Admob\", \"3\"", "1, 1")]
    [InlineData("\"A_Admob\", \"A_GDT\"", "1")]
    [InlineData("\"A_Admob\", \"A_GDT\"", "1, 30000000")]
    [InlineData("\"A_Admob\", \"A_GDT\"", "1, 21474836")]
    public void LoadingEndsAtTheFirstMistake(string keys, string values)
    {
        Host.ExpectError("adsdkconfig");
        Start(("adsdkconfig", Weights(keys, values)));

        // The entry read before the mistake stays in use; the faulty one is dropped and reported
        // once.
        Assert.Equal(A_Admob, Assert.Single(AdRandomCtr.other).adtype);
        Assert.Single(Host.Log, entry => entry.Kind == LogKind.Error);
    }

    [Fact]
    public void ABannerGoesToOneReadyNetworkButNeverByConfiguration()
    {
        Start();
        AdRegistry registry = Registry(A_VIVO, A_Admob);
        AdBase.CreateObj<TTAdsMgr>(A_TTAd, registry);

        // Asking for A_Config must play nothing: the count below is 20, not 21. The later calls
        // name A_TTAd, whose manager is registered but is no stub, and the banners still go to the
        // two ready networks.
        AdBanner.ShowBannerAd(registry, A_Config);
        for (int i = 0; i < 20; i++)
            AdBanner.ShowBannerAd(registry, A_TTAd);

        Assert.Equal(20, _played.Count);
        Assert.Equal([A_VIVO, A_Admob], _played.Distinct().Order());
    }

    /// <summary>
    /// The arguments are pasted in as raw JSON, so callers bring their own quotes and can make the
    /// two lists differ in length.
    /// </summary>
    private static string Weights(string keys, string values) =>
        $$"""{ "cn": { "key": [], "value": [] }, "other": { "key": [{{keys}}], "value": [{{values}}] } }""";

    private AdRegistry Registry(params ADTYPE[] networks)
    {
        AdRegistry registry = [];
        foreach (ADTYPE network in networks)
            registry.Add(network, new ReadyNetwork(_played) { adType = network });
        return registry;
    }

    private sealed class ReadyNetwork(List<ADTYPE> played) : AdBase
    {
        public override bool IsBannerReady(ADTYPE adtype) => true;

        public override bool IsInterAdReady(ADTYPE adtype) => true;

        public override bool IsRewardAdReady(ADTYPE adtype) => true;

        /// <summary>
        /// Records the stub's own adType, not the adtype asked for: when A_OPPO is asked and
        /// A_Admob steps in, the list gets A_Admob.
        /// </summary>
        public override void ShowBannerAd(ADTYPE adtype) => played.Add(adType);

        public override void ShowInterstitialAd(ADTYPE adtype) => played.Add(adType);

        public override void ShowRewardAd(ADTYPE adtype) => played.Add(adType);
    }
}
