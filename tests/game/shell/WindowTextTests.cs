using Tarnhold.Headless;

namespace Tarnhold.Tests;

/// <summary>The shipped words in the shipped windows.</summary>
public sealed class WindowTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Player _player;

    public WindowTextTests()
    {
        new SavedGame(MissionName.MissionInlet).WriteTo(_host.Device.DataFolder);
        _player = new Player(_host.Start());
        _player.EnterGame();
        _player.Settle();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheLanguageButtonRelabelsWhatIsOpen()
    {
        UIRoot.Instance.ShowSkipBtn(1, () => { });
        _player.Click("menu");

        foreach (string[] words in (string[][])[
            ["設定", "ゲームに戻る", "スキップ"], ["设置", "继续游戏", "跳过"], ["Settings", "Resume", "Skip"]])
        {
            _player.Click("Window_Setting/language");

            Assert.Superset(words.ToHashSet(), Sight.Labels().Select(label => label.Text).ToHashSet());
            Assert.Empty(Sight.TextProblems());
        }
    }

    [Theory]
    [InlineData(LanguageCode.English)]
    [InlineData(LanguageCode.Chinese)]
    [InlineData(LanguageCode.Japanese)]
    public void EveryChatLineAndHintFitsItsWindow(int code)
    {
        LanguageManager language = LanguageManager.Instance;
        GameDataManager.Language = code;
        language.GetLanguageInfo();
        WindowManager windows = WindowManager.Instance;

        AssertFit(
            windows.OpenWindow<Window_Chat>(WindowName.Window_Chat).m_ContentText,
            GameDataManager.m_ChatParagraphDic.Values
                .SelectMany(chat => chat.ChatIDS)
                .Select(id => language.GetChatRolelDataForId(id)!.text));
        AssertFit(
            windows.OpenWindow<Window_AlreadyBuyTip>(WindowName.Window_AlreadyBuyTip).m_showTipsText,
            GameDataManager.tipData.tipConsume.Select(hint => language.GetText(hint.picName)));
    }

    private static void AssertFit(Label label, IEnumerable<string> texts)
    {
        Assert.NotEmpty(texts);
        Assert.All(texts, text =>
        {
            label.Text = text;
            Assert.False(label.Overflows || label.Block.HasMissingGlyphs, text);
        });
    }
}
