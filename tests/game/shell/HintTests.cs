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
        OpenHints(bought: 1, gold: 4);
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
        OpenHints(bought: 4, gold: 0);
        for (int i = 0; i < 3; i++)
            Window.OnBtnPreTouch();
        Window.OnBtnNextTouch();
        Assert.Equal("<2>", Page);

        for (int i = 0; i < 5; i++)
            Window.OnBtnNextTouch();
        Window.OnBtnPreTouch();
        Assert.Equal("<3>", Page);
    }

    /// <summary>Four hints; hint n costs n gold and is solved by the flag An.</summary>
    private void OpenHints(int bought, int gold, params string[] done)
    {
        IEnumerable<string> rows = Enumerable.Range(1, 4).Select(n => $$"""
            {"ID":{{n}},"picName":"535","useGold":{{n}},
             "unlock":{{(n <= bought ? "true" : "false")}},"condition":"A{{n}}"}
            """);
        WriteSave("QK_TipConsume", $$"""{"tipConsume":[{{string.Join(',', rows)}}]}""");
        EnterLab();
        GameDataManager.Gold = gold;
        Array.ForEach(done, GameDataManager.SaveOperationData);
        Player.Click("magnifier");
    }
}
