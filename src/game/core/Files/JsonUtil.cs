using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnhold.Game;

/// <summary>JSON to and from typed objects: public fields and properties, under their own names.</summary>
public static class JsonUtil
{
    private static readonly JsonSerializerOptions s_compact = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        // The text goes to files and services, never into a web page, so Chinese and "+" can stay as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions s_indented = new(s_compact) { WriteIndented = true, NewLine = "\n" };

    /// <exception cref="JsonException">The object cannot be written; the message names the file.</exception>
    public static string ToJson(
        object? obj, bool prettyPrint = false, string fileName = "", bool isforceFormatNone = false)
    {
        if (obj == null)
        {
            Log.w("--------JsonUtil.ToJson object is NULL--------");
            return "";
        }

        try
        {
            return JsonSerializer.Serialize(obj, prettyPrint && !isforceFormatNone ? s_indented : s_compact);
        }
        catch (Exception error)
        {
            throw new JsonException($"[{fileName}]--对象转成json字符串 异常--{error.Message}", error);
        }
    }

    /// <summary>Null if the text is empty or unreadable.</summary>
    public static T? FromJson<T>(string? json, string fileName = "") where T : class
    {
        if (string.IsNullOrEmpty(json))
        {
            Log.w("--------JsonUtil.FormJson json string is NULL--------");
            return null;
        }

        try
        {
            return Parse<T>(json);
        }
        catch (Exception error)
        {
            EngineLog.Info($"{fileName}-----json字符串序列化为对象 异常-----{error.Message}");
            return null;
        }
    }

    /// <summary>For callers that report unreadable text in their own way.</summary>
    /// <exception cref="JsonException">The text is unreadable.</exception>
    public static T? Parse<T>(string json) where T : class => JsonSerializer.Deserialize<T>(json, s_compact);

    /// <summary>Reads a resource packed with the application; null if it is missing, empty or unreadable.</summary>
    public static T? FromResource<T>(string path) where T : class =>
        PackedResources.LoadText(path) is { Length: > 0 } text ? FromJson<T>(text, path) : null;
}
