using System.Globalization;

namespace Tarnhold.Engine;

/// <summary>One line of text that the player types after clicking it.</summary>
public sealed class InputField : Component, IClickHandler
{
    private const string Caret = "|";
    private const string Clipped = "…";

    private static readonly PerRun<InputField?> s_focused = new();

    /// <summary>Shows the text.</summary>
    public Label Label = null!;

    /// <summary>Shown while the field is empty and not being typed in.</summary>
    public Graphic? Placeholder;

    public int MaxLength = 64;
    public Signal OnChanged = new();
    public Signal OnEndEdit = new();

    private string _text = "";

    public static InputField? Focused => s_focused.Value;

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            if (IsLive)
                Show();
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        s_focused.Value = this;
        Show();
    }

    internal static string WithoutLast(string text) =>
        text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault()];

    internal void Blur()
    {
        if (Focused != this)
            return;

        s_focused.Value = null;
        Show();
        OnEndEdit.Invoke();
    }

    internal void TakeText(string typed)
    {
        string text = _text + string.Concat(typed.Where(character => !char.IsControl(character)));
        while (text.Length > MaxLength)
            text = WithoutLast(text);
        Edit(text);
    }

    internal void TakeKey(Key key)
    {
        if (key == Key.Backspace)
            Edit(WithoutLast(_text));
        else if (key is Key.Enter or Key.Escape)
            Blur();
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable() => Blur();

    private void Edit(string text)
    {
        if (text == _text)
            return;

        Text = text;
        OnChanged.Invoke();
    }

    private void Show()
    {
        Label.RichText = false;
        string shown = Focused == this ? _text + Caret : _text;
        Label.Text = shown;
        // A line longer than the field shows its end, where the typing goes on, as if scrolled to it. A label of no
        // size has no edge to keep within.
        while (Label.Node.Size.X > 0 && Label.Overflows && shown.Length > 1)
        {
            shown = WithoutFirst(shown);
            Label.Text = Clipped + shown;
        }

        Placeholder?.Enabled = Label.Text.Length == 0;
    }

    private static string WithoutFirst(string text) =>
        StringInfo.ParseCombiningCharacters(text) is [_, var second, ..] ? text[second..] : "";
}
