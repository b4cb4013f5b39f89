using System.Text;

namespace Tarnhold.Engine;

/// <summary>The body of an HTTP answer.</summary>
public sealed class WebBody(byte[] data)
{
    public byte[] Data => data;

    /// <summary>The body read as UTF-8, less a leading byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(data).TrimStart('\uFEFF');
}
