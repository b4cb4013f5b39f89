using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarnhold.Game;

/// <summary>The JSON of the saves and the game tables: compact, public fields in declaration order.</summary>
internal static class SaveJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write<T>(string fileName, T value) =>
        FileManager.WriteFile(fileName, JsonSerializer.Serialize(value, s_options));

    /// <summary>
    /// Reads a save file; null if there is none. One that cannot be read or parsed, that is empty, or that
    /// <paramref name="isHollow"/> finds to hold nothing the game would have written, is set aside, reported and
    /// also reads as null: the game never writes an empty file, so an empty one has lost what it held.
    /// </summary>
    /// <param name="salvage">Given the text of a file that is damaged, to rescue what it can.</param>
    public static T? Read<T>(
        string fileName, Action<string> reportDamage, Func<T, bool>? isHollow = null, Action<string>? salvage = null)
        where T : class
    {
        if (FileManager.ReadSave(fileName, out string? failure) is not { } text)
        {
            if (failure is not null)
                reportDamage(failure);
            return null;
        }

        string? damage = null;
        T? value = null;
        if (text.Trim().Length == 0)
        {
            damage = "The file is empty.";
        }
        else
        {
            try
            {
                value = Parse<T>(text);
                if (isHollow?.Invoke(value) == true)
                    damage = "The file holds nothing.";
            }
            catch (JsonException exception)
            {
                damage = exception.Message;
            }
        }

        if (damage is null)
            return value;

        FileManager.SetAside(fileName);
        reportDamage(damage);
        salvage?.Invoke(text);
        return null;
    }

    /// <summary>Reads a table of the data bundle, if it has one of that name.</summary>
    public static T? ReadTable<T>(string assetName)
        where T : class =>
        AssetBundleManager.Instance.LoadAsset<TextAsset>(AssetBundleNames.tarnholdgamedata, assetName) is { } table
            ? Parse<T>(table.Text)
            : null;

    private static T Parse<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, s_options) ?? throw new JsonException("The file holds no object.");
}
