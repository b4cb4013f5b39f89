using System.Text.Json;

namespace Tarnhold.Game;

/// <summary>
/// Looks at unpacked saves as the game looks at its own before they replace anything: each must be a plain file of
/// a bounded size that can be read, and a store of the game must have its store's shape.
/// </summary>
internal static class SaveCheck
{
    // The stores of the game, with the arrays that each holds (docs/saves.md), and the key-value store.
    private static readonly Dictionary<string, string[]> s_shapes = new(StringComparer.Ordinal)
    {
        ["QK_Setting"] = ["keys", "values"],
        ["MissionInlet"] = ["keys", "values"],
        ["MissionInletBag"] = ["target"],
        ["QK_TipConsume"] = ["tipConsume"],
        [Preferences.FileName] = [],
    };

    /// <summary>What is wrong with the first file that is not a save, or null when all are.</summary>
    public static string? Fault(string unpacked)
    {
        long total = 0;
        foreach (string path in Directory.GetFiles(unpacked, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(unpacked, path);
            var file = new FileInfo(path);
            if (file.LinkTarget != null || (file.Attributes & FileAttributes.ReparsePoint) != 0)
                return $"{name} is a link.";
            total += file.Length;
            if (total > CosZipUtil.MaxSaveBytes)
                return $"The saves hold more than {CosZipUtil.MaxSaveBytes} bytes.";

            string? fault;
            try
            {
                fault = Shape(name, path);
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                fault = error.Message;
            }

            if (fault != null)
                return $"{name}: {fault}";
        }

        return null;
    }

    private static string? Shape(string name, string path)
    {
        // The stores are written with a byte-order mark, which the reader takes as it comes.
        string text = File.ReadAllText(path);
        if (name == UserData.FileName)
            return UserData.ReadsAsRecord(text) ? null : "not a user record.";
        if (!s_shapes.TryGetValue(name, out string[]? arrays))
            return null;

        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return "not a JSON object.";
            if (arrays.Length == 0)
                return root.EnumerateObject().All(entry => entry.Value.ValueKind == JsonValueKind.String)
                    ? null : "a value that is not text.";
            foreach (string array in arrays)
            {
                if (!root.TryGetProperty(array, out JsonElement items) || items.ValueKind != JsonValueKind.Array)
                    return $"no array \"{array}\".";
            }

            return arrays is ["keys", "values"] && !PairsOfText(root) ? "keys and values do not pair." : null;
        }
        catch (JsonException error)
        {
            return error.Message;
        }
    }

    private static bool PairsOfText(JsonElement store)
    {
        JsonElement keys = store.GetProperty("keys"), values = store.GetProperty("values");
        return keys.GetArrayLength() == values.GetArrayLength()
            && keys.EnumerateArray().Concat(values.EnumerateArray())
                .All(item => item.ValueKind == JsonValueKind.String);
    }
}
