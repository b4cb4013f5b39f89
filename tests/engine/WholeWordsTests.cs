namespace Tarnhold.Tests;

/// <summary>Names that the game hands to the line breaker, which its dictionary does not know.</summary>
public sealed class WholeWordsTests : EngineTest
{
    // Without the list, each of these breaks inside the name: 伊|利亚, 瞭|望口, 销|子, Sergeant|Dole, 見晴らし|窓.
    [Theory]
    [InlineData(Script.Chinese, "伊利亚", "这是伊利亚留下的暗号。", 3, "这是|伊利亚|留下的|暗号。")]
    [InlineData(Script.Chinese, "伊利亚", "第二条通道里有伊利亚刻下的记号。", 8, "第二条通道里有|伊利亚刻下的|记号。")]
    [InlineData(Script.Chinese, "瞭望口", "从楼上的瞭望口往下看", 6, "从楼上的|瞭望口往下看")]
    [InlineData(Script.Chinese, "销子", "每颗星上要有一根销子，其余的", 9, "每颗星上要有一根|销子，其余的")]
    [InlineData(Script.Latin, "Sergeant Dole", "Ask Sergeant Dole now", 8, "Ask|Sergeant Dole|now")]
    [InlineData(Script.Japanese, "見晴らし窓", "二階の見晴らし窓から", 5, "二階の|見晴らし窓|から")]
    public void A_line_does_not_end_inside_a_listed_name(
        Script script, string name, string text, float widthInEms, string lines)
    {
        Assert.Equal(lines, Lay(script, name, text, widthInEms));

        TextStyle style = StyleOf(script);
        int[] letters = [.. text.EnumerateRunes().Select(rune => rune.Value)];
        float[] advances = [.. letters.Select(_ => script == Script.Latin ? style.Size / 2 : style.Size)];
        int inside = text.IndexOf(name, StringComparison.Ordinal);
        List<(int Start, int End)> simple =
            LineBreaks.Break(letters, advances, WidthOf(widthInEms), script, withLibrary: false);
        Assert.DoesNotContain(simple, line => line.Start > inside && line.Start < inside + name.Length);
    }

    /// <summary>A name longer than the line breaks where a line could end, not inside a word of it nor the word
    /// that follows it.</summary>
    [Theory]
    [InlineData(Script.Chinese, "伊利亚·布兰特", "伊利亚·布兰特", 4, "伊利亚·|布兰特")]
    [InlineData(Script.Latin, "Sergeant Dole", "Ask Sergeant Dole now", 6, "Ask|Sergeant|Dole now")]
    [InlineData(Script.Japanese, "見晴らし窓", "二階の見晴らし窓から下を見る", 6, "二階の|見晴らし窓|から下を見る")]
    public void A_name_longer_than_the_line_breaks_between_its_words(
        Script script, string name, string text, float widthInEms, string lines)
    {
        Assert.Equal(lines, Lay(script, name, text, widthInEms));
    }

    private static TextStyle StyleOf(Script script) =>
        new(20, Bold: false, Serif: false, RichText: true, Alignment.Start, 1.3f, script);

    private static float WidthOf(float ems) => (ems * StyleOf(Script.Latin).Size) + 1;

    /// <summary>The text's lines, joined by bars, with the one name listed to be kept whole.</summary>
    private static string Lay(Script script, string name, string text, float widthInEms)
    {
        WholeWords.List = [name];
        return string.Join('|', new TextBlock(text, StyleOf(script), WidthOf(widthInEms)).Lines);
    }
}
