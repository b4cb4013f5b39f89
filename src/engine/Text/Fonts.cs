using System.Collections.Concurrent;
using SkiaSharp;

namespace Tarnhold.Engine;

/// <summary>The system's fonts, chosen by script.</summary>
public static class Fonts
{
    private static readonly PerRun<Script> s_script = new();
    private static readonly ConcurrentDictionary<(Script, bool Bold, bool Serif), Face> s_faces = new();
    private static readonly ConcurrentDictionary<string, Face> s_fallbacks = new();

    /// <summary>The script of all labels.</summary>
    public static Script Script
    {
        get => s_script.Value;
        set => s_script.Value = value;
    }

    /// <summary>Looks the first face up, which takes a moment. A host can do that while its window opens.</summary>
    public static void WarmUp() => Choose(Script.Latin, bold: false, serif: false);

    /// <summary>Whether some installed font has the characters that the script's texts are written in.</summary>
    public static bool Covers(Script script)
    {
        Face face = Choose(script, bold: false, serif: false);
        return SampleOf(script).EnumerateRunes().All(rune => face.GlyphOf(rune.Value).Id != 0);
    }

    internal static Face Choose(Script script, bool bold, bool serif) => s_faces.GetOrAdd((script, bold, serif), Find);

    /// <summary>Some face that has the character, if any does.</summary>
    internal static Face? FallbackFor(int codePoint) =>
        SKFontManager.Default.MatchCharacter(codePoint) is { } typeface
            ? s_fallbacks.GetOrAdd(typeface.FamilyName, _ => new Face(typeface))
            : null;

    private static Face Find((Script Script, bool Bold, bool Serif) wanted)
    {
        SKFontStyle style = wanted.Bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        SKTypeface? typeface = Families(wanted.Script, wanted.Serif)
            .Concat(Families(wanted.Script, serif: false))
            .Select(family => SKFontManager.Default.MatchFamily(family, style) is { } found
                && found.FamilyName == family ? found : null)
            .FirstOrDefault(found => found is not null);
        return new Face(typeface ?? SKTypeface.FromFamilyName(null, style));
    }

    /// <summary>Characters of everyday text, which a font for the script cannot lack.</summary>
    private static string SampleOf(Script script) => script switch
    {
        Script.Chinese => "的一是我们这说",
        Script.Japanese => "あいうのをカタ日本",
        _ => "Aaz?",
    };

    // Latin text takes the Japanese cut of Noto, whose quotation marks are narrow, so all scripts share one look.
    private static string[] Families(Script script, bool serif) => (script, serif) switch
    {
        (Script.Chinese, false) => ["Noto Sans CJK SC", "Noto Sans SC", "PingFang SC", "Microsoft YaHei"],
        (Script.Chinese, true) => ["Noto Serif CJK SC", "Noto Serif SC", "Songti SC"],
        (Script.Japanese, false) => ["Noto Sans CJK JP", "Noto Sans JP", "Hiragino Sans", "Yu Gothic UI", "Meiryo"],
        (Script.Japanese, true) => ["Noto Serif CJK JP", "Noto Serif JP", "Hiragino Mincho ProN", "Yu Mincho"],
        (_, false) => ["Noto Sans CJK JP", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"],
        (_, true) => ["Noto Serif CJK JP", "Georgia", "Noto Serif", "DejaVu Serif"],
    };
}
