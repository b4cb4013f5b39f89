namespace Tarnhold.Game;

/// <summary>The values of the setting "Language". Any code without a name here reads as English.</summary>
public static class LanguageCode
{
    public const int NotChosen = -1;
    public const int Chinese = 1;
    public const int English = 2;
    public const int Japanese = 6;

    /// <summary>What the language button steps to.</summary>
    public static int After(int language) => language == English ? Japanese : language % 6 + 1;

    public static T Choose<T>(int language, T chinese, T japanese, T other) => language switch
    {
        Chinese => chinese,
        Japanese => japanese,
        _ => other,
    };
}
