namespace Tarnhold.Game;

internal static class HintPicture
{
    /// <summary>Shows a hint's picture in its own proportions, scrolled back to the start.</summary>
    public static void Show(Image image, AspectFitter? fitter, Node? content, string pictureName)
    {
        image.Picture = AssetBundleManager.Instance.LoadPicture(pictureName);
        if (image.Picture is { Size: var size })
            fitter?.Ratio = size.X / size.Y;
        content?.AnchoredPosition = Vector2.Zero;
    }
}
