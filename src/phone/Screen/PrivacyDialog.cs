namespace Tarnhold.Phone;

/// <summary>The privacy notice: a text that scrolls, a line about the agreement, and a button to accept.</summary>
public sealed class PrivacyDialog : Overlay
{
    public Label Title = null!;
    public Label Content = null!;
    public Label Protocol = null!;
    public Label Caption = null!;

    private Action? _accepted;

    public static void Open(string title, string content, string protocol, string button, Action accepted)
    {
        PrivacyDialog dialog = Open<PrivacyDialog>("Privacy");
        dialog.Title.Text = title;
        dialog.Content.Text = content;
        dialog.Protocol.Text = protocol;
        dialog.Caption.Text = button;
        dialog._accepted = accepted;
    }

    public void Accept()
    {
        Close();
        _accepted?.Invoke();
    }
}
