/*
 * Plays rewarded and interstitial ads through AdManager against the phone's local ad player, which
 * can be told to fail loads or displays. StartListening records the game's events in _events, and
 * RequestReward adds the payment to the same list, so one comparison checks both what happened and
 * in which order. Time moves only as the player waits or steps frames, which makes countdowns,
 * retry delays and the interstitial gate exact enough to assert.
 */
using Tarnhold.Game.V_SDK;
using Tarnhold.Phone;

namespace Tarnhold.Tests;

/// <summary>Ads from the manager's door to the card on the screen, and back.</summary>
public sealed class AdChainTests : StartUpFixture
{
    private const string BothUnits = """{"sdkKey":"key","interstitialAdUnit":"a","rewardedAdUnit":"b"}""";

    private readonly List<string> _events = [];

    private LocalAdPlayer Ads => Host.Phone.Ads;

    [Fact]
    public void AWatchedAdPaysOnceOnTheFrameAfterItsEnd()
    {
        StartListening();

        // One round per poster, so that paying once holds for ad after ad and not just for the
        // first.
        for (int round = 0; round < AdCard.Posters.Count; round++)
        {
            RequestReward();
            Player.Wait(AdCard.Seconds - 0.1f);
            // The countdown rounds up: with about 0.1 s left it still reads 1.
            Assert.Equal("1", Player.Read("countdown"));
            Player.WaitUntil(() => !Ads.IsShowing, "the ad to end", 0.3f);
            // The payment is not in the list yet, though the ad is over; it must come with the
            // next frame.
            Assert.Equal(["PlayVideoName", "PlayAd", "RewardComplete", "RewardClose", "InterstitialClose"], _events);

            _events.Clear();
            Player.Frames();
            Assert.Equal(["paid: True"], _events);
            Player.Wait(1);
            Assert.Single(_events);
            _events.Clear();
        }
    }

    [Fact]
    public void TheCardBlocksTheGameAndClosingItEarlyEarnsNothing()
    {
        StartListening();
        // A clickable image of the game's own under the test point: the card must take the hit
        // while it shows, and give it back afterwards.
        Node game = new SceneObject("game").Add<Canvas>().Node;
        game.SceneObject.Add<Image>().Clickable = true;
        // A scale other than 1 tells restoring the game's speed from merely resetting it.
        Clock.Scale = 0.5f;

        RequestReward();
        float gameTime = Clock.Now;
        Player.Wait(4);
        Assert.NotSame(game, Pointer.HitAt(Vector2.One)?.Node);
        // Game time stands still during the ad although the player waited 4 s.
        Assert.Equal(gameTime, Clock.Now);
        Player.Click("close");
        Player.Wait(2);

        // Without RewardComplete there is no payment, but both close events still come.
        Assert.Equal(["PlayVideoName", "PlayAd", "RewardClose", "InterstitialClose"], _events);
        Assert.Same(game, Pointer.HitAt(Vector2.One)?.Node);
        Assert.Equal(0.5f, Clock.Scale);
        Assert.True(AdManager.Instance.IsRewardAdOk());
    }

    [Fact]
    public void AFailedDisplayEarnsNothingAndLoadsAgainAtOnce()
    {
        StartListening();
        // The ad loads normally and only its next display fails.
        Ads.Rewarded.DisplaysToFail = 1;

        RequestReward();
        Player.Frames(2);

        Assert.True(AdManager.Instance.IsRewardAdOk());
        Player.Wait(10);
        // Ten seconds on, neither a payment nor a close event has followed.
        Assert.Equal(["PlayVideoName", "PlayAd"], _events);
    }

    [Fact]
    public void FailedLoadsBackOffUntilOneSucceeds()
    {
        // Set while the host starts, so that the first load fails as well.
        Host.Starting += _ => Ads.Rewarded.LoadsToFail = 7;
        StartListening();
        // With no ad loaded the request is dropped: no event and no callback, neither now nor kept
        // for later.
        AdManager.Instance.ShowRewardAd(_ => _events.Add("paid"));
        Assert.Empty(_events);

        // Each failure doubles the wait up to a ceiling of 64 s. Seven failures make seven waits,
        // and the load after the last one succeeds.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Enumerable.Range(0, 7).Select(_ => SecondsUntilNextLoad()));

        RequestReward();
        Ads.Rewarded.LoadsToFail = 1;
        Ads.CloseEarly();
        // Closing starts a load at once, hence 0. That load fails and the next wait is 2 s again,
        // not 64, because the success in between reset the delay.
        Assert.Equal([0, 2], Enumerable.Range(0, 2).Select(_ => SecondsUntilNextLoad()));
    }

    [Fact]
    public void AfterAChangeOfConsentRewardsStillComeAndOnlyOneControllerListens()
    {
        StartListening(("Mediation", BothUnits));

        AppLovinBridge.instance.SetHasUserConsent(true);
        RequestReward();
        Player.Wait(6);
        AdManager.Instance.ShowInterstitialAd(() => _events.Add("closed"));
        Player.Wait(6);

        Assert.Single(_events, "paid: True");
        Assert.Single(_events, "closed");
        // Two controllers listening after the change of consent would each log the dismissal.
        Assert.Single(LogLines, "AppLovin OnRewardedAdDismissed");
        Assert.Single(LogLines, "AppLovin OnInterstitialDismissed");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InterstitialsWaitBehindTheirGateAndNeedAnAdUnit(bool hasUnit)
    {
        StartListening(hasUnit ? [("Mediation", BothUnits)] : []);
        // The gate opens 180 s after the start: a request at 179 s shows nothing, and one a second
        // later does if there is an ad unit.
        Player.Wait(179);
        AdManager.Instance.ShowInterstitialAd_WaitTime();
        Assert.False(Ads.IsShowing);

        Player.Wait(1);
        AdManager.Instance.ShowInterstitialAd_WaitTime();

        Assert.Equal(hasUnit, Ads.IsShowing);
        Assert.False(Player.Sees("note"));
        Player.Wait(AdCard.Seconds + 4);
        // Showing an ad shuts the gate again: it is still shut about 4 s after the ad's end and
        // open 2 s later. Without an ad unit it stays shut in both checks.
        Assert.False(AdManager.Instance.IsInterAd_WaitTimeOk());
        Player.Wait(2);
        Assert.Equal(hasUnit, AdManager.Instance.IsInterAd_WaitTimeOk());
    }

    [Fact]
    public void AGateThatCountsDownToExactlyZeroOpens()
    {
        StartListening(("Mediation", BothUnits));
        // The wait equals one frame, so a single frame leaves exactly zero; a gate that opened
        // only below zero would need another.
        AdManager.Instance.SetInterstitialAdWaitTime(HeadlessHost.FrameSeconds);

        Player.Frames();

        Assert.True(AdManager.Instance.IsInterAd_WaitTimeOk());
    }

    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.ChineseSimplified)]
    [InlineData(DeviceLanguage.Japanese)]
    public void EveryCardLiesOverTheGameAndItsWordsFit(DeviceLanguage language)
    {
        Host.Device.Language = language;
        Host.Start();
        Player.Find<Window_Start>();
        HashSet<string> headlines = [];

        for (int round = 0; round < AdCard.Posters.Count; round++)
        {
            RequestReward();
            // Checked for each poster in each language: no label may be empty or run over its
            // bounds.
            Assert.All(
                Player.Find<AdCard>().SceneObject.FindAll<Label>(),
                label => Assert.True(label.Text.Length > 0 && !label.Overflows, label.ToString()));
            headlines.Add(Player.Read("headline"));
            Player.Click("close");
        }

        // The set drops repeats, so the count matches only if each round brought a different
        // poster.
        Assert.Equal(AdCard.Posters.Count, headlines.Count);
    }

    /// <summary>
    /// Subscribes after the start to each name in EventCenterName, so an event that a test does not
    /// expect also lands in the list and breaks the comparison. Resources given here replace the
    /// game's own for this run.
    /// </summary>
    private void StartListening(params (string, string?)[] resources)
    {
        Start(resources);
        foreach (string name in Enum.GetNames<EventCenterName>())
            EventCenter.AddEvent(this, name, _ => _events.Add(name));
        Player.Frames(2);
    }

    private void RequestReward()
    {
        // A request before the ad has loaded would be dropped, so wait for it first.
        Player.WaitUntil(() => AdManager.Instance.IsRewardAdOk(), "an ad to load");
        AdManager.Instance.ShowRewardAd(isPaid => _events.Add($"paid: {isPaid}"));
    }

    /// <summary>
    /// Counts attempts, failed ones included, and must be called while no load is overdue. It
    /// measures on the real clock, which ads do not stop, and rounds away the fraction that frame
    /// steps add. The limit of 100 s leaves room for the longest wait of 64 s.
    /// </summary>
    private int SecondsUntilNextLoad()
    {
        (int loads, double start) = (Ads.Rewarded.Loads, Clock.RealNow);
        Player.WaitUntil(() => Ads.Rewarded.Loads > loads, "the next load", 100);
        return (int)Math.Round(Clock.RealNow - start);
    }
}
