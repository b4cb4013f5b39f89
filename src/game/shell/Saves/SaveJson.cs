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

    /// <summary>Reads a save file. One that cannot be parsed is set aside, reported, and counts as missing.</summary>
    public static T? Read<T>(string fileName, Action<string> reportDamage)
        where T : class
    {
        string text = FileManager.ReadFile(fileName);
        try
        {
            return text.Length == 0 ? null : Parse<T>(text);
        }
        catch (JsonException exception)
        {
            FileManager.SetAside(fileName);
            reportDamage(exception.Message);
            return null;
        }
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
