using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Pipeline;

/// <summary>
/// Keeps what is slow to make under the hash of everything that went into it. Entries never change, so any number
/// of checkouts may share the folder, and deleting it is always safe.
/// </summary>
internal sealed class ContentCache(string folder)
{
    public static string Hash(params IEnumerable<string> inputs) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', inputs))), 0, 16);

    /// <summary>The path of the entry, made first if there is none.</summary>
    public string Get(string key, Func<byte[]> make)
    {
        var path = Path.Combine(folder, key[..2], key[2..]);
        if (new FileInfo(path) is { Exists: true, Length: > 0 })
            return path;

        var bytes = make();
        try
        {
            SharedFile.Write(path, stream => stream.Write(bytes));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException && File.Exists(path))
        {
            // Another build made the same entry and is reading it, which on Windows forbids replacing it.
        }
        return path;
    }
}
