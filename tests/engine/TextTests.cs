namespace Tarnhold.Tests;

public sealed class TextTests
{
    [Theory]
    [InlineData(Script.Latin, "one two three", 4.2f, "one two|three")]
    [InlineData(Script.Latin, "a\n\nb", 9, "a||b")]
    [InlineData(Script.Latin, "<color=#ff0000>red</color> <3", 9, "red <3")]
    [InlineData(Script.Chinese, "一二三四，五六", 4, "一二三|四，五六")]
    [InlineData(Script.Japanese, "あいう「えお」", 4, "あいう|「えお」")]
    [InlineData(Script.Japanese, "あいうえっと", 4, "あいう|えっと")]
    [InlineData(Script.Japanese, "これは赤い布", 4, "これは|赤い布")]
    [InlineData(Script.Japanese, "取って、回収", 5, "取って、|回収")]
    [InlineData(Script.Japanese, "あい赤青黄緑茶", 6, "あい赤青黄緑|茶")]
    [InlineData(Script.Chinese, "一二，三四五六", 6, "一二，|三四五六")]
    public void Lines_break_by_the_rules_of_their_script(Script script, string text, float widthInEms, string lines)
    {
        var style = new TextStyle(20, Bold: false, Serif: false, RichText: true, Alignment.Start, 1.3f, script);

        var block = new TextBlock(text, style, widthInEms * style.Size);

        Assert.Equal(lines, string.Join('|', block.Lines));
        Assert.False(block.HasMissingGlyphs);
    }
}
