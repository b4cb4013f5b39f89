namespace Tarnhold.Engine;

/// <summary>Where a line may end: at spaces and hyphens, and between Chinese or Japanese characters.</summary>
internal static class LineBreaks
{
    /// <summary>How many letters a line gives up to end at a word's edge rather than inside a word.</summary>
    public const int WordEdgeReach = 3;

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

    /// <summary>
    /// An allowed break that is likely to fall between words: after punctuation, before an opening bracket, and
    /// where a run of kana gives way to a kanji or a foreign word. Two kanji side by side, and a kanji and the kana
    /// that inflect it, are more often one word, so a line ends there only when no better place is near.
    /// </summary>
    public static bool IsWordEdge(int before, int after) =>
        IsAllowedBetween(before, after)
        && (!IsWide(before) || !IsWide(after)
            || IsIn(NeverFirst, before) || IsIn(NeverLast, after)
            || (IsHiragana(before) && !IsHiragana(after)));

    private static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);

    private static bool IsWide(int codePoint) => codePoint is (>= 0x2E80 and <= 0xD7AF) or >= 0xF900;

    private static bool IsHiragana(int codePoint) => codePoint is >= 0x3041 and <= 0x309F;
}
