/*
 * Drives the NotificationManager and draws for it: each frame lets it post what is due, and the
 * GUI pass shows its latest notifications and reports taps back.
 */
namespace Tarnhold.Phone;

/// <summary>Posts the notifications that come due, and shows them as cards at the top of the screen.</summary>
internal sealed class NotificationShade : Component
{
    private const float Width = 560;
    private const float Height = 104;
    private const float Margin = 16;
    private const int MostShown = 3;

    public NotificationManager? Manager { get; set; }

    protected override void OnFrame() => Manager?.Post();

    protected override void OnGui()
    {
        if (Manager is not { Showing: { Count: > 0 } showing })
            return;

        float top = Margin;
        // Newest on top, three at most. ToArray copies them because Tap removes from the same list
        // during the loop.
        foreach (PhoneNotification notification in showing.AsEnumerable().Reverse().Take(MostShown).ToArray())
        {
            var card = new Rect((App.ScreenSize.X - Width) / 2, top, Width, Height);
            // The button covers the whole card, so a tap anywhere on it counts.
            bool isTapped = Gui.Button(card, "");
            var lines = GuiStack.Column(card.Inflate(-14), spacing: 2);
            Gui.Label(lines.Take(20), $"{AppName} · {Ago(notification)}", 16, ColorOf(notification.Color), Start);
            Gui.Label(lines.Take(30), notification.Title, 24, Color.White, Start);
            Gui.Label(lines.Rest, notification.Message, 19, Color.White, Start);
            if (isTapped)
                Manager.Tap(notification);
            // Each card starts 112 below the last: 16, 128, 240.
            top += Height + Margin / 2;
        }
    }

    private const string AppName = "Tarnhold";
    private const Alignment Start = Alignment.Start;

    /// <summary>
    /// Counted from the due time and cut to whole minutes: 2.9 gives "2 min".
    /// </summary>
    private static string Ago(PhoneNotification notification) =>
        (App.UtcNow - notification.DueAt).TotalMinutes is var minutes and >= 1 ? $"{(int)minutes} min" : "now";

    /// <summary>
    /// 0 is taken as no colour, not black. 0xFF8000 splits into 255, 128, 0; the masks drop any
    /// higher bits.
    /// </summary>
    private static Color ColorOf(int rgb) => rgb == 0
        ? Color.White
        : Color.FromBytes(rgb >> 16 & 0xFF, rgb >> 8 & 0xFF, rgb & 0xFF);
}
