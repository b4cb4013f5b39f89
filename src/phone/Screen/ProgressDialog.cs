namespace Tarnhold.Phone;

/// <summary>Asks the player to wait. Only the game can close it.</summary>
public sealed class ProgressDialog : Overlay
{
    public Label Title = null!;
    public Label Message = null!;

    public static ProgressDialog Open(string title, string message)
    {
        ProgressDialog dialog = Open<ProgressDialog>("Progress");
        dialog.Title.Text = title;
        dialog.Message.Text = message;

        // With one text missing, the other takes the middle.
        if (dialog.Title.Text.Length == 0)
            dialog.Message.Node.AnchoredPosition *= Vector2.UnitX;
        if (dialog.Message.Text.Length == 0)
            dialog.Title.Node.AnchoredPosition *= Vector2.UnitX;
        return dialog;
    }
}
