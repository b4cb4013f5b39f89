using System.Diagnostics.CodeAnalysis;

namespace Tarnhold.Game;

/// <summary>Helpers on interface elements. Colour channels run from 0 to 255 here.</summary>
public static class ExtendClass
{
    /// <summary>The component of the node at a child's name or a path.</summary>
    public static T? GetComponent<T>(this Node node, string path) where T : class =>
        node.FindComponent<T>(path, reportError: false);

    public static void SetUIPositionAn(this Graphic graphic, Vector2 vec2) => graphic.Node.AnchoredPosition = vec2;

    public static Vector2 GetUIPositionAn(this Graphic graphic) => graphic.Node.AnchoredPosition;

    public static void SwapUIPositionAn(this Graphic first, Graphic second) =>
        (first.Node.AnchoredPosition, second.Node.AnchoredPosition) =
        (second.Node.AnchoredPosition, first.Node.AnchoredPosition);

    public static void SetColor(this Label text, int r, int g, int b, int a) =>
        text.Color = Color.FromBytes(r, g, b, a);

    /// <summary>The value is not clamped.</summary>
    public static void SetAlpha(this Image image, int value) => image.Color = image.Color.WithAlpha(value / 255f);

    public static bool IsNull([NotNullWhen(false)] this string? str) => string.IsNullOrEmpty(str);
}
