/*
 * Fits the compliance canvas to the screen's orientation when it is created, and shades its black
 * backdrop opaque, half-dark or clear as the steps of the flow ask.
 */
namespace Tarnhold.Game;

/// <summary>The compliance canvas: a backdrop over the game, and the pop-ups on it.</summary>
public sealed class AuthenticationRoot : Component
{
    private static readonly Vector2 s_landscape = new(1136, 640);

    public Image maskBg = null!;

    public void SetBgColorBack() => Shade(1);

    public void SetBgColorHalfBack() => Shade(0.4f);

    public void SetBgColorClear() => Shade(0);

    public void Destroy() => SceneObject.Destroy();

    protected override void OnCreate()
    {
        Canvas canvas = Get<Canvas>();
        bool isLandscape = App.ScreenSize.X > App.ScreenSize.Y;
        // Portrait swaps the sides to 640 by 1136 and stops matching the height; a square screen
        // counts as portrait.
        canvas.ReferenceSize = isLandscape ? s_landscape : new Vector2(s_landscape.Y, s_landscape.X);
        canvas.MatchesHeight = isLandscape;
    }

    private void Shade(float alpha)
    {
        maskBg.Color = Color.Black;
        maskBg.Alpha = alpha;
    }
}
