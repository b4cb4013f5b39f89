using System.Text.RegularExpressions;

namespace Tarnhold.Engine;

/// <summary>
/// Keeps what identifies a person or opens an account out of the log: identity numbers, and the long runs of letters
/// and digits that hashes, user keys, tokens and pseudonyms are made of. Each keeps its first four characters, enough
/// to tell two apart, and no more.
/// </summary>
public static partial class LogPrivacy
{
    private const int Shown = 4;

    /// <summary>The text with every such run masked.</summary>
    public static string Mask(string text) => text.Length < 17 ? text : Secret().Replace(text, Masked);

    /// <summary>
    /// An address fit for the log: the scheme, the host and the path, each segment that holds a run of digits masked,
    /// and the query's values masked.
    /// </summary>
    public static string Address(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address))
            return Mask(url ?? "");

        string path = string.Join('/', address.AbsolutePath.Split('/').Select(
            segment => Digits().IsMatch(segment) ? MaskAll(segment) : segment));
        string query = address.Query.Length <= 1 ? "" : "?" + string.Join('&', address.Query[1..].Split('&')
            .Select(pair => pair.Split('=', 2) is [var name, var value] ? name + "=" + MaskAll(value) : pair));
        return Mask($"{address.Scheme}://{address.Authority}{path}{query}");
    }

    private static string Masked(Match match) => MaskAll(match.Value);

    private static string MaskAll(string text) =>
        text.Length <= Shown ? new string('*', text.Length) : text[..Shown] + new string('*', text.Length - Shown);

    // An identity number (17 digits and a check character), or a run of 32 or more letters and digits with a digit.
    [GeneratedRegex(
        "(?<![0-9A-Za-z])(?:[0-9]{17}[0-9Xx]|(?=[A-Za-z]*[0-9])[0-9A-Za-z]{32,})(?![0-9A-Za-z])")]
    private static partial Regex Secret();

    [GeneratedRegex("[0-9]{6,}")]
    private static partial Regex Digits();
}
