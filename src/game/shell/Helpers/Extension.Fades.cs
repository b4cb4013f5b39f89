namespace Tarnhold.Game;

/// <summary>
/// Fades of images and labels. Each first brings the tweens running on its target to their ends, without their
/// callbacks, so that the last call always wins.
/// </summary>
public static partial class Extension
{
    public const float FadeSeconds = 1;

    public static Tween Show(this Graphic graphic) => graphic.Fade(1);

    public static Tween Show(this Image image, float delaySeconds) => image.Fade(1).After(delaySeconds);

    public static Tween Show(this Label label, float seconds) => label.Fade(1, seconds);

    public static Tween Show(this Graphic graphic, bool clickable) => graphic.WithClicks(clickable).Show();

    public static Tween ShowTranslucent(this Graphic graphic, float alpha) => graphic.Fade(alpha);

    public static Tween Hide(this Graphic graphic) => graphic.Fade(0);

    public static Tween Hide(this Image image, float delaySeconds) => image.Fade(0).After(delaySeconds);

    public static Tween Hide(this Label label, float seconds) => label.Fade(0, seconds);

    public static Tween Hide(this Graphic graphic, bool clickable) => graphic.WithClicks(clickable).Hide();

    /// <summary>Opaque at once.</summary>
    public static void Visiable(this Graphic graphic) => graphic.Shadow(1);

    public static void Visiable(this Graphic graphic, bool clickable) => graphic.WithClicks(clickable).Visiable();

    /// <summary>Transparent at once.</summary>
    public static void InVisiable(this Graphic graphic) => graphic.Shadow(0);

    public static void InVisiable(this Graphic graphic, bool clickable) => graphic.WithClicks(clickable).InVisiable();

    /// <summary>Sets the alpha at once.</summary>
    public static void Shadow(this Graphic graphic, float alpha) => graphic.Settled().Alpha = alpha;

    public static void ShowColour(this Graphic graphic, Color color) => graphic.Settled().Color = color;

    /// <summary>Turns a digit of a solved code into a tick.</summary>
    public static Tween PasswordRight(this Label label) => label.Settled().Unscramble("✓", 0.5f);

    private static Tween Fade(this Graphic graphic, float alpha, float seconds = FadeSeconds) =>
        graphic.Settled().FadeTo(alpha, seconds);

    private static Graphic WithClicks(this Graphic graphic, bool clickable)
    {
        graphic.Clickable = clickable;
        return graphic;
    }

    private static T Settled<T>(this T graphic)
        where T : Graphic
    {
        Tweens.Finish(graphic, silently: true);
        return graphic;
    }
}
