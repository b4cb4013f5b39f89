using System.Text.RegularExpressions;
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
        LanguageManager language = Speak(code);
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

    /// <summary>
    /// Every text laid out where it is read: chat lines in the chat box, hints under their picture, the rest in the
    /// top message. No line may end inside a word or inside a name of the glossary, the cast or the bag, leave one
    /// character alone on the last line, or spill out.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.English)]
    [InlineData(LanguageCode.Chinese)]
    [InlineData(LanguageCode.Japanese)]
    public void EveryTextBreaksBetweenWordsAndLeavesNoCharacterAlone(int code)
    {
        LanguageManager language = Speak(code);
        WindowManager windows = WindowManager.Instance;
        string locale = language.Choose("zh", "ja", "en");
        List<string> faults = [];
        string[] names = [
            .. language.GetText(LanguageManager.WholeWordsId).Split('\n', StringSplitOptions.RemoveEmptyEntries),
            .. language.TextIds.Where(id => id.StartsWith("cast.")).Select(id => language.GetText(id)),
            .. GameDataManager.m_BagItemDic.Keys.Select(id => language.GetText(id))];
        Assert.Contains(language.Choose("伊利亚·布兰特", "イリヤ・ブラント", "Ilya Brandt"), names);

        Check(
            windows.OpenWindow<Window_Chat>(WindowName.Window_Chat).m_ContentText,
            GameDataManager.m_ChatParagraphDic.Values
                .SelectMany(chat => chat.ChatIDS)
                .Select(id => language.GetChatRolelDataForId(id)!.text));
        HashSet<string> hints = [.. GameDataManager.tipData.tipConsume.Select(hint => hint.picName)];
        Check(
            windows.OpenWindow<Window_AlreadyBuyTip>(WindowName.Window_AlreadyBuyTip).m_showTipsText,
            hints.Select(id => language.GetText(id)));
        static bool IsSubtitle(string id) => id.StartsWith("ending.") || id.StartsWith("office.ledger.");
        Check(
            UIRoot.Instance.m_TopText,
            language.TextIds
                .Where(id => id.Contains('.') && !hints.Contains(id) && !IsSubtitle(id))
                .Select(id => language.GetText(id)));

        // The subtitles of the ledger and of the ending, in the smaller of their two boxes.
        Label subtitle = new SceneObject("subtitle").Add<Label>();
        (subtitle.Node.Size, subtitle.Size, subtitle.MinSize, subtitle.Serif) = (new Vector2(860, 76), 26, 20, true);
        Check(subtitle, language.TextIds.Where(IsSubtitle).Select(id => language.GetText(id)));

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        void Check(Label label, IEnumerable<string> texts)
        {
            Assert.NotEmpty(texts);
            foreach (string text in texts)
            {
                label.Text = text;
                IReadOnlyList<string> lines = label.Block.Lines;
                if (label.Overflows)
                    faults.Add($"overflows {label.SceneObject.Path}: {text}");
                if (lines.Count > 1 && lines[^1].Count(char.IsLetterOrDigit) == 1)
                    faults.Add($"one character on its last line: {string.Join('|', lines)}");
                string shown = Regex.Replace(text, "<[^>]*>", "").Replace("…", locale == "en" ? "..." : "…");
                for (int i = 1, at = 0; i < lines.Count; i++)
                {
                    at = shown.IndexOf(lines[i - 1], at, StringComparison.Ordinal) + lines[i - 1].Length;
                    if (!char.IsWhiteSpace(shown[at]) && EndsInsideAWord(lines[i - 1], lines[i], locale))
                        faults.Add($"breaks inside a word: {string.Join('|', lines)}");
                    if (SplitName(shown, at, names) is { } name)
                        faults.Add($"splits the name {name}: {string.Join('|', lines)}");
                }
            }
        }
    }

    /// <summary>
    /// Whether a line ends inside a word: inside a run of Latin letters or digits, between a number and its counter,
    /// inside a run of katakana, before a small kana or a long-vowel mark, after a small kana, or where the system's
    /// dictionary sees no word boundary.
    /// </summary>
    private static bool EndsInsideAWord(string line, string next, string locale)
    {
        if (line.Length == 0 || next.Length == 0)
            return false;
        char last = line[^1], first = next[0];
        bool IsKatakana(char c) => c is >= '\u30A1' and <= '\u30FA' or 'ー';
        if ((char.IsAsciiLetterOrDigit(last) && char.IsAsciiLetterOrDigit(first))
            || (char.IsAsciiDigit(last) && first >= '\u2E80')
            || (IsKatakana(last) && IsKatakana(first))
            || "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョー々".Contains(first)
            || "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョ".Contains(last))
            return true;
        if (locale == "en")
            return false;
        string joined = line + next;
        return Icu.WordBoundaries(joined, locale) is { } edges && !edges.Contains(line.Length);
    }

    /// <summary>A name of the glossary, the cast or the bag that a line ending at <paramref name="at"/> splits.
    /// </summary>
    private static string? SplitName(string shown, int at, IEnumerable<string> names)
    {
        int end = at;
        while (end < shown.Length && char.IsWhiteSpace(shown[end]))
            end++;
        return names.Where(name => name.Length > 1).FirstOrDefault(name => Enumerable
            .Range(Math.Max(0, end - name.Length + 1), Math.Max(0, at - Math.Max(0, end - name.Length + 1)))
            .Any(start => start + name.Length <= shown.Length
                && string.Compare(shown, start, name, 0, name.Length, StringComparison.OrdinalIgnoreCase) == 0));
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

    /// <summary>Switches the game to the language, with all its texts.</summary>
    private static LanguageManager Speak(int code)
    {
        GameDataManager.Language = code;
        LanguageManager.Instance.GetLanguageInfo();
        return LanguageManager.Instance;
    }
}
