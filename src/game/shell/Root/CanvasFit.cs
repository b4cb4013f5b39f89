namespace Tarnhold.Game;

/// <summary>How a design canvas covers a screen.</summary>
/// <param name="Aspect">The screen's width over its height.</param>
/// <param name="Scale">What makes the design canvas cover the screen.</param>
/// <param name="Size">The design canvas at that scale.</param>
public readonly record struct CanvasFit(float Aspect, Vector2 Scale, Vector2 Size)
{
    /// <summary>Matches the canvas to the width of a screen narrower than the design, else to the height.</summary>
    public static CanvasFit Apply(Canvas canvas, Vector2 screen)
    {
        Vector2 design = canvas.ReferenceSize;
        float aspect = screen.X / screen.Y;
        float widening = aspect / (design.X / design.Y);
        canvas.MatchesHeight = widening >= 1;

        var scale = new Vector2(Math.Max(1, widening));
        return new CanvasFit(aspect, scale, design * scale);
    }
}
