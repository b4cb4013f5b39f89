namespace Tarnhold.Engine;

/// <summary>Keeps each text laid out for as long as every frame asks for it, so a still GUI is a still frame.</summary>
internal sealed class GuiTexts
{
    private const float LineSpacing = 1.2f;

    private Dictionary<(string, TextStyle, float), TextBlock> _thisFrame = [];
    private Dictionary<(string, TextStyle, float), TextBlock> _lastFrame = [];

    public TextBlock Get(string text, float size, Alignment align, float width)
    {
        var style = new TextStyle(size, Bold: false, Serif: false, RichText: true, align, LineSpacing, Fonts.Script);
        (string, TextStyle, float) key = (text, style, width);
        if (!_thisFrame.TryGetValue(key, out TextBlock? block))
            _thisFrame[key] = block = _lastFrame.GetValueOrDefault(key) ?? new TextBlock(text, style, width);
        return block;
    }

    public void EndFrame()
    {
        (_thisFrame, _lastFrame) = (_lastFrame, _thisFrame);
        _thisFrame.Clear();
    }
}
