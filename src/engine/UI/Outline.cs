namespace Tarnhold.Engine;

/// <summary>While enabled, draws a rim around the image or the letters of its object.</summary>
public sealed class Outline : Component
{
    public Color Color = Color.Black;
    public float Width = 2;
}
