/*
 * Turns text ids into label texts and pictures, and strings into numbers. The SetText overloads
 * end in the one that takes a string id, which asks LanguageManager for the text. The parsers end
 * in Parse. Numbers are written and read in the invariant culture, so the device's locale does not
 * affect ids or table values.
 */
using System.Globalization;

namespace Tarnhold.Game;

public static partial class Extension
{
    /// <summary>
    /// Expects an id, not words to display; finished text goes straight into the label's Text.
    /// </summary>
    public static void SetText(this Label label, string textId) =>
        label.Text = LanguageManager.Instance.GetText(textId);

    public static void SetText(this Label label, int textId) => label.SetText(textId.ToText());

    public static void SetText(this Label label, TextID textId) => label.SetText(textId.ToId());

    public static void SetSpriteText(this Image image, int spriteId) =>
        image.Picture = LanguageManager.Instance.GetSpriteText(spriteId.ToText());

    /// <summary>Shows a picture at the size it was drawn.</summary>
    public static void SetNativePicture(this Image image, Picture? picture)
    {
        image.Picture = picture;
        // Comes after the assignment, because the native size is that of the picture now set.
        image.SetNativeSize();
    }

    public static string ToId(this TextID textId) => ((int)textId).ToText();

    /// <summary>In decimal, the same in every locale.</summary>
    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);

    public static int ToInt(string? text, int defaultValue = 0) => Parse(text, NumberStyles.Integer, defaultValue);

    public static long ToLong(string? text, long defaultValue = 0) => Parse(text, NumberStyles.Integer, defaultValue);

    public static float ToFloat(string? text, float defaultValue = 0) => Parse(text, NumberStyles.Float, defaultValue);

    public static double ToDouble(string? text, double defaultValue = 0) =>
        Parse(text, NumberStyles.Float, defaultValue);

    /// <summary>
    /// Null, malformed or out-of-range text gives the default, so "12x" with default 5 is 5. The
    /// finite check also rejects NaN and infinity, which parsing a float or double can return as a
    /// success.
    /// </summary>
    private static T Parse<T>(string? text, NumberStyles style, T defaultValue)
        where T : struct, INumber<T> =>
        T.TryParse(text, style, CultureInfo.InvariantCulture, out T number) && T.IsFinite(number)
            ? number
            : defaultValue;
}
