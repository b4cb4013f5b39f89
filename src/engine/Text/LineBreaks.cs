namespace Tarnhold.Engine;

/// <summary>Where a line may end: at spaces and hyphens, and between Chinese or Japanese characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst =
        "、。，．・：；？！…‥—ー々〜～）］｝〕〉》」』】”’ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;?!)]%";

    private const string NeverLast = "（［｛〔〈《「『【“‘([";

    public static bool IsAllowedBetween(int before, int after)
    {
        if (after == ' ' || IsIn(NeverLast, before))
            return false;
        if (before == ' ')
            return true;
        return !IsIn(NeverFirst, after) && (before is '-' or '—' || IsWide(before) || IsWide(after));
    }

    private static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);

    private static bool IsWide(int codePoint) => codePoint is (>= 0x2E80 and <= 0xD7AF) or >= 0xF900;
}
