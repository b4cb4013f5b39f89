/*
 * Keeps string pairs in a dictionary and mirrors them to one JSON file in the data folder. Getters
 * look only in the dictionary, while a setter changes it first and then has Write serialise the
 * whole of it through FileCommit. Numbers are stored as invariant text, so the typed getters parse
 * what the typed setters formatted. Read fills the dictionary, and content that it cannot use is
 * set aside in favour of an empty store.
 */
using System.Globalization;
using System.Text.Json;

namespace Tarnhold.Engine;

/// <summary>
/// A small key-value store in the data folder. A change is on the disk when the call returns, or, made during a frame,
/// at the frame's end, together with the saves that the frame changes (<see cref="FileCommit"/>).
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly PerRun<Dictionary<string, string>> s_values = new(Read);

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    public static bool Has(string key) => s_values.Value.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => s_values.Value.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing key and text that is no whole number both end in the fallback: "7" gives 7, but
    /// "2.5", as SetFloat may store it, does not parse.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        s_values.Value[key] = value;
        Write();
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The invariant culture keeps the decimal point a point, so a file written under one system
    /// language reads the same under another.
    /// </summary>
    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key)
    {
        // Removing a key that is absent changes nothing, so the file is left alone.
        if (s_values.Value.Remove(key))
            Write();
    }

    /// <summary>Reads the file again, after something other than this store has replaced it.</summary>
    public static void Reload() => s_values.Value = Read();

    public static void DeleteAll()
    {
        s_values.Value.Clear();
        Write();
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            if (FileCommit.Read(FilePath) is not { } content)
                return [];

            using JsonDocument document = JsonDocument.Parse(content);
            // Values of other kinds become text too, so a bare 3 in the file can be read by
            // GetInt. A root that is no object, or a name that occurs twice, throws and lands in
            // the catch below.
            return document.RootElement.EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => entry.Value.ToString());
        }
        catch (Exception exception) when (
            exception is JsonException or InvalidOperationException or ArgumentException
            || AtomicFile.IsFileError(exception))
        {
            // This comes before the empty store is returned, because the next Write replaces the
            // file's whole content.
            string? aside = FileCommit.SetAside(FilePath);
            EngineLog.Error($"The preferences are unreadable ({exception.Message}); kept as {aside ?? FilePath}.");
            return [];
        }
    }

    private static void Write()
    {
        using var json = new MemoryStream();
        // The writer buffers, so it must be disposed before the stream's bytes are taken, or the
        // end of the JSON would be missing.
        using (var writer = new Utf8JsonWriter(json, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach ((string key, string value) in s_values.Value)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }

        try
        {
            // The store can hold a player's identity.
            FileCommit.Write(FilePath, json.ToArray(), ownerOnly: true);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            // The dictionary keeps the change, so getters still see it and the next Write includes
            // it.
            EngineLog.Error($"The preferences could not be saved: {exception.Message}");
        }
    }
}
