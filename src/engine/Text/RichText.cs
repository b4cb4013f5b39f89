/*
 * Turns a string into one Letter for each code point it keeps, carrying the colour and weight in
 * force at that place. Parse walks the text once, while its local TakeTag changes the colour stack
 * and bold count that later letters read.
 */
using System.Text;

namespace Tarnhold.Engine;

/// <summary>Reads the markup of a label: &lt;color=#rrggbb&gt; and &lt;b&gt;. Anything else is text.</summary>
internal static class RichText
{
    public static List<Letter> Parse(string text, bool markup)
    {
        List<Letter> letters = new(text.Length);
        Stack<Color> colors = [];
        // A count, so that bold nested in bold lasts until the outer tag closes.
        int bold = 0;
        for (ReadOnlySpan<char> rest = text; !rest.IsEmpty;)
        {
            // A tag that TakeTag refuses stays in the text, its bracket read as an ordinary
            // letter.
            if (markup && rest[0] == '<' && rest.IndexOf('>') is > 0 and int end && TakeTag(rest[1..end]))
            {
                rest = rest[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out Rune rune, out int length);
            rest = rest[length..];
            // Tabs, carriage returns and other control characters are dropped; a line feed stays,
            // since TextBlock ends a paragraph at it.
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                letters.Add(new Letter(rune.Value, colors.TryPeek(out Color color) ? color : null, bold > 0));
        }

        return letters;

        bool TakeTag(ReadOnlySpan<char> tag)
        {
            if (tag.StartsWith("color=") && Color.TryParse(tag["color=".Length..], out Color color))
                colors.Push(color);
            else if (tag is "/color")
                colors.TryPop(out _);
            else if (tag is "b" or "/b")
                bold += tag is "b" ? 1 : -1;
            else
                return false;
            return true;
        }
    }

    internal readonly record struct Letter(int CodePoint, Color? Color, bool Bold);
}
