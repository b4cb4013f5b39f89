/*
 * Holds each text as a row with a column per language, a shape that ChatText extends for chat
 * lines.
 */
namespace Tarnhold.Game;

/// <summary>The table "LanguageText".</summary>
public sealed class LanguageData
{
    public LanguageModel[] languageText = [];
}

/// <summary>One text in every language.</summary>
public class LanguageModel
{
    public string ID = "";
    public string Ch = "";
    public string En = "";
    public string Ge = "";
    public string Ru = "";
    public string Fr = "";
    public string Ja = "";
    public string Rok = "";

    /// <summary>
    /// Ge, Ru, Fr and Rok are not consulted.
    /// </summary>
    public string In(int language) => LanguageCode.Choose(language, chinese: Ch, japanese: Ja, other: En);
}
