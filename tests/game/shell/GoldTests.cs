/*
 * Checks the two ways to earn gold without paying: watching ads and rating the game. The ad test
 * repeats WatchAd and moves the device clock past the pauses. The rating tests open the store once
 * the CellUnlocked flag is set, and check that the reward is paid once and saved together with its
 * mark.
 */
using Tarnhold.Phone;

namespace Tarnhold.Tests;

public sealed class GoldTests : ShellFixture
{
    private const string FreeGoldButton = "Window_Common/free-gold";

    [Fact]
    public void FreeGoldPausesAfterEveryFifthAdAndEndsWithTheFifteenth()
    {
        EnterLab();
        for (int ad = 1; ad <= 15; ad++)
        {
            WatchAd();
            Assert.Equal(ad, GameDataManager.Gold);
            // Each ad pays one gold. The fifth and tenth are followed by a pause, while the
            // fifteenth ends the offer, so it has no countdown to look at.
            if (ad is not (5 or 10))
                continue;

            EnterLab();
            Player.Click(FreeGoldButton);
            Label message = Player.Find<Window_CW>().m_CWContent;
            string countdown = message.Text;
            // Matches 11:59:50 to 11:59:59, which leaves room for the few seconds that pass before
            // the message is read.
            Assert.Contains("11:59:5", countdown);
            Player.Wait(2);
            Assert.NotEqual(countdown, message.Text);

            // Thirteen hours outlast the pause of twelve, and the countdown must stop at zero
            // instead of going below it.
            Host.Device.UtcNow += TimeSpan.FromHours(13);
            Player.Wait(2);
            Assert.Contains("00:00:00", message.Text);
            Confirm();
        }

        Assert.False(Player.Sees(FreeGoldButton));
        EnterLab();
        Assert.False(Player.Sees(FreeGoldButton));
    }

    [Fact]
    public void TheRatingIsOfferedOnTheLastNightAndPaysOnce()
    {
        EnterLab();
        Assert.False(Window_Store.OpenWindow().m_BtnAprise.IsLive);

        Flags.CellUnlocked.Set();
        Window_Store store = Window_Store.OpenWindow();
        // Its own words, not those of the question whether to skip a story.
        string label = store.m_apriseText!.Text;
        Assert.Contains("2", label);
        Assert.DoesNotContain("[num]", label);
        Assert.NotEqual(LanguageManager.Instance.GetText(TextID.BtnBackToSkip), label);
        Player.Click(store.m_BtnAprise.Node);
        Confirm();
        Player.Frames(2);

        Assert.Equal("2", store.m_GoldCount.Text);
        // What was opened is a path relative to the content folder, and that file must exist.
        Assert.True(File.Exists(Path.Combine(Host.Device.ContentFolder, Assert.Single(Host.Device.OpenedUrls))));
        Assert.False(Window_Store.OpenWindow().m_BtnAprise.IsLive);
    }

    /// <summary>The reward is told a frame after the rating page opens; a game ended in between keeps both.</summary>
    [Fact]
    public void TheRatingsMarkAndGoldAreSavedTogether()
    {
        EnterLab();
        Flags.CellUnlocked.Set();
        Player.Click(Window_Store.OpenWindow().m_BtnAprise.Node);
        Window_CW dialog = Player.Find<Window_CW>();
        Vector2 yes = Player.PointOn(dialog.m_CWYesText.Node.Parent!);
        // Pressed and released by hand with a single step, so that the restart falls right after
        // the rating page opens.
        Host.Press(yes);
        Host.Release(yes);
        Host.Step();

        Start();

        Assert.Equal((true, 2), (GameDataManager.IsAppraise, GameDataManager.Gold));
    }

    private void WatchAd()
    {
        Player.WaitUntil(() => AdManager.Instance.IsRewardAdOk(), "an ad");
        Player.Click(FreeGoldButton);
        Confirm();
        AdCard card = Player.Find<AdCard>();
        // Waits out the card's full time plus a margin before it is dismissed; the wait after that
        // lets the reward arrive.
        Player.Wait(AdCard.Seconds + 0.5f);
        card.Dismiss();
        Player.Wait(0.5f);
    }
}
