using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Game;

/// <summary>
/// Fetches a bundle's file whole, from a server or from a "file:///" address. With a cache key, a copy is kept in
/// the data folder under the key, and a later download of the same key is served from it.
/// </summary>
public sealed class BundleDownload : IDisposable
{
    public const string CacheFolder = "bundleCache";

    /// <summary>A bundle's file is held whole: the largest of this game's is over 100 MB.</summary>
    public const long LargestBundle = 1L << 30;
    private const string FileScheme = "file:///";

    private readonly string? _cachePath;
    private readonly int _timeout;
    private readonly string? _md5;
    private WebTransfer? _transfer;
    private Task<byte[]>? _reading;

    /// <param name="url">Where the file is.</param>
    /// <param name="cacheKey">Names the cached copy; null keeps none.</param>
    /// <param name="timeout">Seconds for the whole download.</param>
    /// <param name="md5">The file's md5, which a cached copy and a download must have; null checks nothing.</param>
    public BundleDownload(string url, string? cacheKey, int timeout, string? md5 = null)
    {
        Url = url;
        _timeout = timeout;
        _md5 = md5;
        if (cacheKey != null)
            _cachePath = Path.Combine(App.DataFolder, CacheFolder, cacheKey);
    }

    public string Url { get; }

    public bool IsSent { get; private set; }

    public bool IsDone => _transfer?.IsDone ?? _reading?.IsCompleted ?? false;

    /// <summary>Why there is no file: no answer, an error status, or an unreadable file. Null otherwise.</summary>
    public string? Error => !IsDone ? null
        : _transfer != null ? _transfer.Error
        : _reading!.IsCompletedSuccessfully ? null
        : _reading.Exception?.InnerException?.Message ?? "The file could not be read.";

    /// <summary>A cache key from a text: 128 bits of its hash, in hexadecimal.</summary>
    public static string KeyOf(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public void Send()
    {
        if (IsSent)
            throw new InvalidOperationException("A download is sent only once.");

        IsSent = true;
        if (_cachePath != null && File.Exists(_cachePath) && !IsWholeFile(_cachePath))
        {
            Log.w($"The cached copy of {Url} is not the file of its md5; it is fetched again.");
            FileUtil.DeleteFileByPath(_cachePath);
        }

        if (_cachePath != null && File.Exists(_cachePath))
            _reading = File.ReadAllBytesAsync(_cachePath);
        else if (Url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase))
            _reading = File.ReadAllBytesAsync(new Uri(Url).LocalPath);
        else
        {
            _transfer = new WebTransfer(HttpMethod.Get, Url) { Timeout = _timeout, LargestBody = LargestBundle };
            _transfer.Send();
        }
    }

    /// <summary>Opens what was fetched, keeping a copy under the cache key; null after a failure.</summary>
    public Bundle? OpenBundle(string name)
    {
        if (!IsDone || Error != null)
            return null;

        byte[]? bytes = _transfer != null ? _transfer.Body?.Data : _reading!.Result;
        if (bytes == null)
            return null;

        if (!IsWhole(bytes))
        {
            Log.e($"{Url} was not the file of the md5 {_md5}.");
            return null;
        }

        try
        {
            Bundle bundle = Bundle.Open(name, bytes);
            if (_transfer != null && _cachePath != null)
                FileUtil.WriteFileToByte(_cachePath, bytes);
            return bundle;
        }
        catch (BundleException error)
        {
            // A cached copy that does not open would fail every later load: it goes, to be fetched again.
            if (_transfer == null && _cachePath != null && File.Exists(_cachePath))
                FileUtil.DeleteFileByPath(_cachePath);
            Log.e(error.Message);
            return null;
        }
    }

    public void Dispose() => _transfer?.Dispose();

    private bool IsWholeFile(string path)
    {
        if (_md5 is not { Length: > 0 } md5)
            return true;

        using FileStream file = File.OpenRead(path);
        return string.Equals(Convert.ToHexStringLower(MD5.HashData(file)), md5, StringComparison.OrdinalIgnoreCase);
    }

    private bool IsWhole(byte[] bytes) =>
        _md5 is not { Length: > 0 } md5
        || string.Equals(Convert.ToHexStringLower(MD5.HashData(bytes)), md5, StringComparison.OrdinalIgnoreCase);
}
