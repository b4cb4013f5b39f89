/*
 * Extension methods and small parsers that read ids, classes, references, numbers and transforms
 * straight from SVG elements. They keep no state and leave the elements unchanged. The regular
 * expressions at the end do the text work: ToView splits a transform attribute into steps, reads
 * their arguments with Numbers, and has Transform turn each step into a matrix.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Tarnhold.Pipeline;

/// <summary>The little of SVG that the pipeline reads for itself. Painting is left to the SVG library.</summary>
internal static partial class SvgSyntax
{
    public static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    public static string? Id(this XElement element) => element.Attribute("id")?.Value;

    /// <summary>
    /// Compares whole names, by case: class="over loose" has "over" and "loose", but "overlay" does
    /// not count as "over".
    /// </summary>
    public static bool HasClass(this XElement element, string name) =>
        element.Attribute("class") is { } classes && classes.Value.Split(' ').Contains(name);

    public static bool IsWithinClass(this XElement element, string name) =>
        element.AncestorsAndSelf().Any(each => each.HasClass(name));

    /// <summary>False for definitions, styles and descriptions.</summary>
    public static bool IsShape(this XElement element) => element.Name.LocalName
        is "svg" or "g" or "a" or "use" or "path" or "rect" or "circle" or "ellipse" or "line" or "polyline"
        or "polygon";

    /// <summary>Whether the element is painted where it stands, and not merely defined there.</summary>
    public static bool IsInView(this XElement element) => element.AncestorsAndSelf().All(IsShape);

    /// <summary>The ids that the element itself refers to. <c>IsUrl</c> tells <c>url(#id)</c> from a link.</summary>
    public static IEnumerable<(string Id, bool IsUrl)> References(this XElement element)
    {
        foreach (var attribute in element.Attributes())
        {
            // The local name matches both href and xlink:href. "#leaf" gives "leaf", while a value
            // without the leading # is returned as it is.
            if (attribute.Name.LocalName == "href")
                yield return (attribute.Value.TrimStart('#'), false);
            else if (attribute.Value.Contains("url(", StringComparison.Ordinal))
            {
                foreach (Match url in Url().Matches(attribute.Value))
                    yield return (url.Groups[1].Value, true);
            }
        }

        // Style sheets keep their url(#id) in the element's text, which the loop over attributes
        // does not see.
        if (element.Name.LocalName == "style")
        {
            foreach (Match url in Url().Matches(element.Value))
                yield return (url.Groups[1].Value, true);
        }
    }

    /// <summary>
    /// Numbers need no separator: "10-5" gives 10 and -5, and "1.5.5" gives 1.5 and 0.5. Text
    /// between numbers is skipped. The invariant culture keeps the point a decimal point on every
    /// machine.
    /// </summary>
    public static float[] Numbers(string text) =>
        [.. Number().Matches(text).Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture))];

    /// <summary>Maps the element's own coordinates to the view's.</summary>
    public static SKMatrix ToView(this XElement element)
    {
        var matrix = SKMatrix.Identity;
        // Runs from the root down to the element. PreConcat makes the newest step the first to act
        // on a point, so the order matters: under a parent with translate(10,0), an element with
        // scale(2) maps x = 1 to 2 and then to 12.
        foreach (var each in element.AncestorsAndSelf().Reverse())
        {
            foreach (Match step in TransformStep().Matches(each.Attribute("transform")?.Value ?? ""))
                matrix = matrix.PreConcat(Transform(step.Groups[1].Value, Numbers(step.Groups[2].Value)));
        }
        return matrix;
    }

    /// <summary>
    /// Chooses by name and argument count; a pair that is not listed changes nothing. Skia takes
    /// skew as a factor, hence the tangent: 45 degrees gives 1. SVG lists a matrix by columns and
    /// SKMatrix takes rows, hence the order a, c, e, b, d, f.
    /// </summary>
    private static SKMatrix Transform(string name, float[] arguments) => (name, arguments) switch
    {
        ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
        ("scale", [var both]) => SKMatrix.CreateScale(both, both),
        ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
        ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
        ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
        ("skewX", [var degrees]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(degrees)), 0),
        ("skewY", [var degrees]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(degrees))),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
        _ => SKMatrix.Identity,
    };

    /// <summary>
    /// The # is required, so url(paper.png) is no match. An opening quote is skipped, and the id
    /// ends at a quote, bracket or space.
    /// </summary>
    [GeneratedRegex("""url\(\s*['"]?#([^'")\s]+)""")]
    private static partial Regex Url();

    [GeneratedRegex(@"[-+]?(?:[0-9]*\.[0-9]+|[0-9]+)(?:[eE][-+]?[0-9]+)?")]
    private static partial Regex Number();

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformStep();
}
