/*
 * Shows a message from the Alert template and passes on the number of the chosen button. Open
 * fills in the texts and keeps the callback; Answer closes the dialog and then calls it, if there
 * is one.
 */
namespace Tarnhold.Phone;

/// <summary>A message with one or two buttons.</summary>
public sealed class AlertDialog : Overlay
{
    public Label Title = null!;
    public Label Message = null!;
    public Label FirstCaption = null!;
    public Label SecondCaption = null!;
    public Node FirstButton = null!;
    public Node SecondButton = null!;

    private Action<int>? _answered;

    /// <summary>An empty second button is left out. The answer is the button's number, 1 or 2.</summary>
    public static AlertDialog Open(
        string title, string message, string firstButton, string secondButton = "", Action<int>? answered = null)
    {
        AlertDialog dialog = Open<AlertDialog>("Alert");
        dialog.Title.Text = title;
        dialog.Message.Text = message;
        dialog.FirstCaption.Text = firstButton;
        dialog.SecondCaption.Text = secondButton;
        dialog._answered = answered;
        if (string.IsNullOrEmpty(secondButton))
        {
            dialog.SecondButton.SceneObject.Active = false;
            // Multiplying by (0, 1) clears X and keeps Y: (-120, -80) becomes (0, -80), so the
            // button left alone loses its sideways offset.
            dialog.FirstButton.AnchoredPosition *= Vector2.UnitY;
        }

        return dialog;
    }

    public void Answer(int button)
    {
        Close();
        _answered?.Invoke(button);
    }
}
