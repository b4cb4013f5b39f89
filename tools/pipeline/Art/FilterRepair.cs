using ShimSkiaSharp;

namespace Tarnhold.Pipeline;

/// <summary>
/// The SVG library feeds a filter a copy of its element that has lost the clips, masks and opacities inside it. The
/// layer that the filter is set on is drawn correctly, so each filter is made to read that layer instead.
/// </summary>
internal static class FilterRepair
{
    public static void Apply(SKPicture picture)
    {
        foreach (var command in picture.Commands ?? [])
        {
            if (command is DrawPictureCanvasCommand { Picture: { } inner })
                Apply(inner);
            else if (command is SaveLayerCanvasCommand { Paint: { ImageFilter: { } filter } paint })
                paint.ImageFilter = ReadingTheLayer(filter);
        }
    }

    private static SKImageFilter ReadingTheLayer(SKImageFilter filter)
    {
        // A filter without an input reads the layer.
        if (filter is PictureImageFilter)
            return new OffsetImageFilter(0, 0, Input: null, Clip: null);

        // There are some twenty kinds of filter, each with names of its own for its inputs.
        foreach (var property in filter.GetType().GetProperties())
        {
            var value = property.GetValue(filter);
            if (value is SKImageFilter input)
                property.SetValue(filter, ReadingTheLayer(input));
            else if (value is SKImageFilter[] inputs)
                property.SetValue(filter, Array.ConvertAll(inputs, ReadingTheLayer));
        }
        return filter;
    }
}
