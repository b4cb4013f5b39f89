/*
 * Turns the colour texts of templates, either a name from the table or a code that starts with #,
 * into Color values, and those into the array of four channels stored in compiled components.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.Pipeline;

/// <summary>Colours as templates write them.</summary>
internal static class Palette
{
    private static readonly Dictionary<string, string> Named = new()
    {
        ["ink"] = "#141c22",
        ["plaster"] = "#b3b59a",
        ["teal"] = "#3f6f6c",
        ["steel"] = "#6b7c82",
        ["wood"] = "#a87a4a",
        ["rust"] = "#a4523a",
        ["brass"] = "#d0a24c",
        ["paper"] = "#e2d3a6",
        ["light"] = "#ffe3a0",
        ["white"] = "#ffffff",
        ["black"] = "#000000",
    };

    public static Color Read(YamlValue value)
    {
        // A text that is no name passes through as it is: teal becomes #3f6f6c, #102030 stays, and
        // a misspelt name fails for want of the #.
        var text = Named.GetValueOrDefault(value.AsText(), value.AsText());
        return text.StartsWith('#') && Color.TryParse(text, out var color)
            ? color
            : throw ContentException.Unknown(value.At, "colour", text, Named.Keys);
    }

    public static JsonArray ToJson(Color color) => [color.R, color.G, color.B, color.A];
}
