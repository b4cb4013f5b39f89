using System.Net;
using System.Text;

namespace Tarnhold.Engine;

/// <summary>The fields of a form POST, sent in the order they were added.</summary>
public sealed class WebForm
{
    private readonly List<string> _pairs = [];

    public void Add(string name, string value) =>
        _pairs.Add($"{WebUtility.UrlEncode(name)}={WebUtility.UrlEncode(value)}");

    /// <summary>The body in the form application/x-www-form-urlencoded.</summary>
    public byte[] Encode() => Encoding.ASCII.GetBytes(string.Join('&', _pairs));
}
