/*
 * Tests where text is broken into lines in Latin, Chinese and Japanese script. TextBlock is tested
 * as a whole, with markup and real glyph widths, while LineBreaks.Break is called directly to test
 * the rules that hold without the system library. Expected lines are written as one string with a
 * bar at each break.
 */
namespace Tarnhold.Tests;

public sealed class TextTests
{
    /// <summary>
    /// Widths are in ems, so 4 leaves room for four full-width characters. In the first Chinese
    /// case a line of four would push the comma to the start of the next, so 四 moves down with it.
    /// Two line feeds keep an empty line, and a "&lt;" that opens no tag stays in the text.
    /// </summary>
    [Theory]
    [InlineData(Script.Latin, "one two three", 4.2f, "one two|three")]
    [InlineData(Script.Latin, "a\n\nb", 9, "a||b")]
    [InlineData(Script.Latin, "<color=#ff0000>red</color> <3", 9, "red <3")]
    [InlineData(Script.Chinese, "一二三四，五六", 4, "一二三|四，五六")]
    [InlineData(Script.Japanese, "あいう「えお」", 4, "あいう|「えお」")]
    [InlineData(Script.Japanese, "行き詰まったら、ヒントを見ればいい。", 16, "行き詰まったら、ヒントを|見ればいい。")]
    [InlineData(Script.Japanese, "自分で測って、お茶がまだ熱くて飲めないの。", 13, "自分で測って、お茶がまだ|熱くて飲めないの。")]
    [InlineData(Script.Japanese, "先週は、妹の声だった。", 9, "先週は、妹の|声だった。")]
    [InlineData(Script.Japanese, "作業場の385番ロッカーに", 8, "作業場の385番|ロッカーに")]
    [InlineData(Script.Japanese, "やがてドールはマグを置き、階段を上った。", 6, "やがて|ドールは|マグを置き、|階段を|上った。")]
    [InlineData(Script.Chinese, "标签上没有药名，只有犯人。", 12, "标签上没有药名，|只有犯人。")]
    [InlineData(Script.Chinese, "我是来配钥匙的，配钥匙得有模具。那摞罐子下面的箱子里有黏土。", 26,
        "我是来配钥匙的，配钥匙得有模具。那摞罐子|下面的箱子里有黏土。")]
    [InlineData(Script.Japanese, "これは赤い布", 4, "これは|赤い布")]
    [InlineData(Script.Japanese, "取って、回収", 5, "取って、|回収")]
    [InlineData(Script.Japanese, "あい赤青黄緑茶", 6, "あい赤青|黄緑茶")]
    [InlineData(Script.Chinese, "一二，三四五六", 6, "一二，三|四五六")]
    [InlineData(Script.Chinese, "再按住3号直到箭头朝左", 4, "再按住|3号直到|箭头朝左")]
    public void Lines_break_by_the_rules_of_their_script(Script script, string text, float widthInEms, string lines)
    {
        var style = new TextStyle(20, Bold: false, Serif: false, RichText: true, Alignment.Start, 1.3f, script);

        var block = new TextBlock(text, style, widthInEms * style.Size);

        Assert.Equal(lines, string.Join('|', block.Lines));
        Assert.False(block.HasMissingGlyphs);
    }

    /// <summary>
    /// With each letter one unit wide, the width is a number of letters. Seven Chinese letters in a
    /// width of 6 break as 5 and 2, because 6 and 1 would leave a letter alone; likewise "four"
    /// takes "three" down with it, though "one two three" fits in 15.
    /// </summary>
    [Theory]
    [InlineData(Script.Japanese, "あいう「えお」", 4, "あいう|「えお」")]
    [InlineData(Script.Japanese, "取って、回収", 5, "取って、|回収")]
    [InlineData(Script.Japanese, "これは赤い布です", 6, "これは赤い|布です")]
    [InlineData(Script.Chinese, "一二三四五六七", 6, "一二三四五|六七")]
    [InlineData(Script.Latin, "one two three four", 15, "one two|three four")]
    public void Without_the_library_lines_still_keep_the_rules_and_no_letter_alone(
        Script script, string text, float width, string lines)
    {
        int[] letters = [.. text.EnumerateRunes().Select(rune => rune.Value)];

        List<(int Start, int End)> broken =
            LineBreaks.Break(letters, [.. letters.Select(_ => 1f)], width, script, withLibrary: false);

        // End is exclusive, and a space at a break belongs to neither line. Rune positions can
        // index the string because each character in these samples takes a single UTF-16 unit.
        Assert.Equal(lines, string.Join('|', broken.Select(line => text[line.Start..line.End])));
    }

    /// <summary>
    /// The same 47 characters in 33 ems: aligned to the start they break as 28 and 19, centred as
    /// 23 and 24.
    /// </summary>
    [Theory]
    [InlineData(Alignment.Start, "湖を渡る道は一本きり。そこにハロウの車がいた。この鍵は、|イリヤとみんなのためのものだったのに。")]
    [InlineData(Alignment.Center, "湖を渡る道は一本きり。そこにハロウの車がいた。|この鍵は、イリヤとみんなのためのものだったのに。")]
    public void Centred_lines_come_out_even(Alignment align, string lines)
    {
        var style = new TextStyle(20, Bold: false, Serif: false, RichText: true, align, 1.3f, Script.Japanese);

        // The input is the expected result without its bar, so the two cannot drift apart.
        var block = new TextBlock(lines.Replace("|", ""), style, 33 * style.Size);

        Assert.Equal(lines, string.Join('|', block.Lines));
    }

    [Fact]
    public void The_system_library_is_found() => Assert.True(Icu.IsAvailable);
}
