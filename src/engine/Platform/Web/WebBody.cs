using System.Text;

namespace Tarnhold.Engine;

/// <summary>The body of an HTTP answer.</summary>
/// <param name="data">The bytes as they came.</param>
/// <param name="charset">The character set that the answer names; null or unknown means UTF-8.</param>
public sealed class WebBody(byte[] data, string? charset = null)
{
    static WebBody() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    public byte[] Data => data;

    /// <summary>
    /// The body read in the answer's character set. A byte-order mark wins over the named set, and is left out.
    /// </summary>
    public string Text
    {
        get
        {
            var text = data.AsSpan();
            Encoding encoding = text.StartsWith(Encoding.UTF8.Preamble)
                ? Encoding.UTF8
                : text.StartsWith(Encoding.Unicode.Preamble) ? Encoding.Unicode
                : text.StartsWith(Encoding.BigEndianUnicode.Preamble) ? Encoding.BigEndianUnicode
                : Named(charset);
            if (text.StartsWith(encoding.Preamble))
                text = text[encoding.Preamble.Length..];
            return encoding.GetString(text).TrimStart('\uFEFF');
        }
    }

    private static Encoding Named(string? charset)
    {
        try
        {
            return string.IsNullOrWhiteSpace(charset) ? Encoding.UTF8 : Encoding.GetEncoding(charset.Trim().Trim('"'));
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }
}
