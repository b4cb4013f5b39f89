namespace Tarnhold.Tests;

public sealed class HintTests : ShellFixture
{
    private static Window_AlreadyBuyTip Window =>
        WindowManager.Instance.GetWindow<Window_AlreadyBuyTip>(WindowName.Window_AlreadyBuyTip)!;

    /// <summary>The hint that shows, the buttons beside it, and the price on offer.</summary>
    private static string Page =>
        (Window.m_BtnPreImage.IsLive ? "<" : "") + Window.m_PicName.Text + (Window.m_BtnNextImage.IsLive ? ">" : "")
        + (Window.m_NextBuyImage.Active ? "$" + Window.m_NextTipGold.Text : "");

    [Theory]
    [InlineData(3, "", "1>")]
    [InlineData(3, "A1", "<2>")]
    [InlineData(3, "A1,A2,A3", "<3>$4")]
    [InlineData(1, "A2,A3", "1>$4")]
    [InlineData(1, "A2,A3,A4", "1")]
    public void ItOpensOnTheFirstUnsolvedHintAndOffersOnlyOneThatIsOfUse(int bought, string done, string page)
    {
        OpenHints(bought, gold: 0, done.Split(','));
        Assert.Equal(page, Page);
    }

    [Fact]
    public void NextBuysWhileTheGoldLasts()
    {
        OpenHints(bought: 1, gold: 4, []);
        Player.Click(Window.m_BtnNextImage.Node);
        Assert.Equal(("<2>$3", 2), (Page, GameDataManager.Gold));

        Player.Click(Window.m_BtnNextImage.Node);
        Assert.False(Window.IsOpen);
        Confirm();
        Assert.True(IsOpen(WindowName.Window_Store));

        Start();
        Assert.Equal([true, true, false, false], GameDataManager.tipData.tipConsume.Select(hint => hint.unlock));
        Assert.Equal(2, GameDataManager.Gold);
    }

    [Fact]
    public void PagingPastEitherEndStaysOnIt()
    {
        OpenHints(bought: 4, gold: 0, []);
        for (int i = 0; i < 3; i++)
            Window.OnBtnPreTouch();
        Window.OnBtnNextTouch();
        Assert.Equal("<2>", Page);

        for (int i = 0; i < 5; i++)
            Window.OnBtnNextTouch();
        Window.OnBtnPreTouch();
        Assert.Equal("<3>", Page);
    }

    /// <summary>
    /// The chapter's hints alternate free nudges with answers for gold. The tag beside Next is all that a player
    /// reads of a price, so what it says, on every page from which Next buys, is what the purse loses.
    /// </summary>
    [Fact]
    public void TheTagBesideNextSaysWhatNextTakes()
    {
        OpenHints(bought: 1, gold: 5, [], prices: [0, 0, 1, 0, 2]);
        List<(string Tag, int Taken)> purchases = [];
        while (Window.m_NextBuyImage.Active)
        {
            string tag = string.Join(' ', Sight.Labels()
                .Where(label => label.Node.IsWithin(Window.m_NextBuyImage.Node)).Select(label => label.Text));
            int gold = GameDataManager.Gold;
            Player.Click(Window.m_BtnNextImage.Node);
            purchases.Add((tag, gold - GameDataManager.Gold));
        }

        Assert.Equal([("Next hint Free", 0), ("Next hint 1", 1), ("Next hint Free", 0), ("Next hint 2", 2)], purchases);
        Assert.Equal("<5", Page);
    }

    /// <summary>Hint n costs n gold, unless the prices say otherwise, and is solved by the flag An.</summary>
    private void OpenHints(int bought, int gold, string[] done, int[]? prices = null)
    {
        prices ??= [1, 2, 3, 4];
        IEnumerable<string> rows = Enumerable.Range(1, prices.Length).Select(n => $$"""
            {"ID":{{n}},"picName":"535","useGold":{{prices[n - 1]}},
             "unlock":{{(n <= bought ? "true" : "false")}},"condition":"A{{n}}"}
            """);
        WriteSave("QK_TipConsume", $$"""{"tipConsume":[{{string.Join(',', rows)}}]}""");
        EnterLab();
        GameDataManager.Gold = gold;
        Array.ForEach(done, GameDataManager.SaveOperationData);
        Player.Click("magnifier");
    }
}
