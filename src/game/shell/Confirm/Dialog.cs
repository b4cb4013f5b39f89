namespace Tarnhold.Game;

/// <summary>What the confirm window shows. The texts are looked up on showing, so they follow the language.</summary>
/// <param name="Message">Gives the message in the current language.</param>
internal sealed record Dialog(Func<string> Message)
{
    public Dialog(string messageId)
        : this(() => LanguageManager.Instance.GetText(messageId))
    {
    }

    public Dialog(TextID message)
        : this(message.ToId())
    {
    }

    public Dialog(TextID message, int number)
        : this(() => LanguageManager.Instance.GetText(message, number))
    {
    }

    public TextID? Title { get; init; }

    /// <summary>The text id on the OK or Yes button.</summary>
    public string YesLabel { get; init; } = TextID.BtnYes.ToId();

    /// <summary>What OK and Yes do.</summary>
    public Action? Yes { get; init; }

    public Action? No { get; init; }
}
