using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarnhold.Phone;

/// <summary>
/// Where analytics and crash reports end: one JSON object a line, in a file that never leaves the machine. When it
/// would outgrow its limit, the older half goes.
/// </summary>
public sealed class Journal
{
    public const int SizeLimit = 256 * 1024;

    // In characters. Even with every one escaped, a record stays far below half the limit.
    private const int LongestValue = 2000;
    private const int MostFields = 10;

    private static readonly JsonWriterOptions s_format =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string FilePath => Path.Combine(StandInPhone.Folder, "analytics.log");

    public void Write(string kind, params (string Name, object? Value)[] fields)
    {
        try
        {
            byte[] line = Format(kind, fields);
            Directory.CreateDirectory(StandInPhone.Folder);
            if (new FileInfo(FilePath) is { Exists: true } file && file.Length + line.Length > SizeLimit)
                DropOlderHalf();
            File.AppendAllBytes(FilePath, line);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            // A lost report is not worth troubling the player with.
        }
    }

    private static byte[] Format(string kind, (string Name, object? Value)[] fields)
    {
        using var line = new MemoryStream();
        using (var json = new Utf8JsonWriter(line, s_format))
        {
            json.WriteStartObject();
            json.WriteString("time", App.UtcNow.ToString("u", CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            foreach ((string name, object? value) in fields.Take(MostFields))
                json.WriteString(Shorten(name), Shorten(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
            json.WriteEndObject();
        }

        line.WriteByte((byte)'\n');
        return line.ToArray();
    }

    // By way of UTF-8, which mends a character that the cut has split.
    private static byte[] Shorten(string text) => Encoding.UTF8.GetBytes(text, 0, Math.Min(text.Length, LongestValue));

    /// <summary>Reads only the newer half, however large the file has grown.</summary>
    private void DropOlderHalf()
    {
        byte[] newer;
        using (var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read))
        {
            file.Seek(Math.Max(0, file.Length - SizeLimit / 2), SeekOrigin.Begin);
            newer = new byte[file.Length - file.Position];
            file.ReadExactly(newer);
        }

        AtomicFile.Write(FilePath, newer.AsSpan(newer.AsSpan().IndexOf((byte)'\n') + 1));
    }
}
