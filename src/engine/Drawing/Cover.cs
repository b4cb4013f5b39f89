using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>An opaque rectangle of a frame, such as a close-up. What lies under it need not be painted.</summary>
/// <param name="Rect">The part of the screen that it hides.</param>
/// <param name="ItemsUnder">How many of the frame's first items lie under it. No clip reaches past them.</param>
internal readonly record struct Cover(Rect Rect, int ItemsUnder)
{
    private const float LeastShareOfScreen = 0.1f;

    /// <returns>The largest one, or an empty one if none is worth the trouble.</returns>
    public static Cover Find(ReadOnlySpan<DrawItem> items, PictureCache pictures)
    {
        Cover best = default;
        float leastArea = DrawList.Screen.Area * LeastShareOfScreen;
        int clipDepth = 0;
        int under = 0;
        bool isClipShaped = false;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly DrawItem item = ref items[i];
            if (clipDepth == 0)
                (under, isClipShaped) = (i, false);

            if (item.Kind == DrawItem.Kinds.EndClip)
            {
                clipDepth--;
            }
            else if (item.Kind >= DrawItem.Kinds.BeginClip)
            {
                clipDepth++;
                isClipShaped |= item.Kind == DrawItem.Kinds.BeginRoundClip || item.Matrix.M12 != 0;
            }
            else if (under > 0 && !isClipShaped && item.Bounds.Area > leastArea)
            {
                Rect solid = SolidPart(item, pictures).Transform(item.Matrix).Intersect(item.Bounds);
                if (solid.Area > leastArea)
                    (best, leastArea) = (new Cover(solid, under), solid.Area);
            }
        }

        return best;
    }

    private static Rect SolidPart(in DrawItem item, PictureCache pictures)
    {
        if (!item.IsPlainRectangle)
            return default;
        if (item.Picture is null or { IsOpaque: true })
            return item.Rect;
        if (item.Picture.Border != Vector4.Zero)
            return default;

        DecodedPicture picture = pictures.Get(item.Picture);
        SKRectI core = picture.SolidCore;
        var size = new Vector2(picture.Image.Width, picture.Image.Height);
        return new Rect(
            item.Rect.At(new Vector2(core.Left, size.Y - core.Bottom) / size),
            item.Rect.At(new Vector2(core.Right, size.Y - core.Top) / size));
    }
}
