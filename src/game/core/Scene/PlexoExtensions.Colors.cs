namespace Tarnhold.Game;

// Colours of images and labels.
public static partial class PlexoExtensions
{
    /// <summary>The alpha is clamped to 0 to 255.</summary>
    public static void SetAlpha(this Graphic graphic, int alpha) =>
        graphic.Color = graphic.Color.WithAlpha(Math.Clamp(alpha, 0, 255) / 255f);

    public static void SetColor(this Graphic graphic, float r, float g, float b, float a = 1) =>
        graphic.Color = V_SDK.Tools.GetColorFloat(r, g, b, a);

    public static void SetColor255(this Graphic graphic, int r, int g, int b, int a = 255) =>
        graphic.Color = V_SDK.Tools.GetColor255(r, g, b, a);

    public static void SetColorHex(this Graphic graphic, string strHexColor) =>
        graphic.Color = V_SDK.Tools.GetColorHex(strHexColor);

    /// <summary>Reads an HTML colour; transparent black if the text is none.</summary>
    public static Color ToColorHex(this string? strHexColor) =>
        Color.TryParse(strHexColor, out var color) ? color : Color.Clear;

    /// <summary>A light colour of any hue: one channel full, one at 200 of 255 and one in between.</summary>
    public static Color SetRandomColor(this Image image)
    {
        const float lowest = 200 / 255f;
        float[] channels = [float.Lerp(lowest, 1, App.Random.NextSingle()), 1, lowest];
        channels.RandomSortList();
        return image.Color = new Color(channels[0], channels[1], channels[2]);
    }
}
