using System.Collections;
using System.Security.Cryptography;

namespace Tarnhold.Game;

/// <summary>
/// Prefers a cached or packed copy of a bundle whose md5 matches the listed one; otherwise downloads it, checks it
/// against that md5, and keeps it in the cache with a marker of its md5.
/// </summary>
public sealed class AssetRequest_AppRemote : AssetRequestBase
{
    public const string CacheFolder = "abRes";
    public const string MarkerPrefix = "md5_";
    private const int Timeout = 30;

    private LoadRequest<Bundle>? abRequest;
    private WebTransfer? webRequest;
    private int reLoadCount = 1;
    private string? _localPath;
    private Task<bool>? _check;
    private bool _isDownloading;

    public override bool isDone => abRequest?.IsDone ?? webRequest?.IsDone ?? true;

    public override bool isError
    {
        get
        {
            if (abRequest != null)
                return false;
            if (webRequest is { IsDone: true, Error: not null })
                Drop();
            return webRequest == null;
        }
    }

    /// <summary>Asked once, when the request has ended. A finished download is checked and cached here.</summary>
    public override Bundle? assetBundle
    {
        get
        {
            if (_assetBundle != null)
                return _assetBundle;

            if (abRequest != null)
            {
                if (abRequest.IsDone)
                    (_assetBundle, useTime) = (abRequest.Result, AssetUtility.NowTime() - startTime);

                // A cached copy without an md5 to check is checked by opening it: one that does not open goes, so
                // that the next load fetches the bundle again.
                if (abRequest.IsDone && _assetBundle == null && _localPath == CachePath)
                    Asset.DeleteCacheAB(abName);
                return _assetBundle;
            }

            if (webRequest is not { IsDone: true, Error: null, Body: { } body })
                return null;

            _assetBundle = Keep(body.Data);
            useTime = AssetUtility.NowTime() - startTime;
            return _assetBundle;
        }
    }

    private string CachePath => CachePathOf(abName);

    /// <summary>Where a bundle's downloaded copy is kept.</summary>
    public static string CachePathOf(string abName) => Path.Combine(App.DataFolder, CacheFolder, abName);

    /// <summary>The address of a bundle's file on the remote server.</summary>
    public static string RemoteUrl(string fileName) =>
        $"{AssetConfig.cdnUrl_AppRemote.TrimEnd('/')}/StreamingAssets/{AssetUtility.GetPlatformName()}/"
        + Uri.EscapeDataString(fileName);

    public static void SaveAssetBundle(string filePath, byte[] request)
    {
        if (FileUtil.WriteFileToByte(filePath, request))
            EngineLog.Info("资源保存成功!" + filePath);
    }

    public override void Create(string sbName, bool isShowLoadUI, Action? onComplete, Action? fiald)
    {
        base.Create(sbName, isShowLoadUI, onComplete, fiald);
        CreateWebReuest();
    }

    /// <summary>Prepares the download; it is sent only when no local copy will do.</summary>
    public void CreateWebReuest() => webRequest = new WebTransfer(HttpMethod.Get, RemoteUrl(realName))
    {
        Timeout = Timeout,
        LargestBody = BundleDownload.LargestBundle,
    };

    public override void LoadAB()
    {
        string stored = Preferences.GetString(MarkerPrefix + abName, "");
        bool changed = md5.Length > 0 && stored != md5;
        if (File.Exists(CachePath) && !changed && md5.Length > 0 && _check == null)
        {
            // A large bundle takes a good part of a second to hash: that is done off the main thread, and the
            // request waits for it.
            string path = CachePath, expected = md5;
            _check = Task.Run(() => IsWhole(path, expected));
            startTime = AssetUtility.NowTime();
            StartCor();
            return;
        }

        Choose(changed);
    }

    /// <summary>Loads the cached copy, unless <paramref name="changed"/>, or the packed one, or downloads the bundle.
    /// </summary>
    private void Choose(bool changed)
    {
        string packed = AssetUtility.GetAbPath(abName);
        if (File.Exists(CachePath) && !changed)
        {
            Drop();
            Log("AssetRequest_AppRemote->开始加载缓存AB:" + Path.GetFileName(CachePath));
            LoadLocalAb(CachePath);
            StartCor();
        }
        else if (!changed && File.Exists(packed))
        {
            Drop();
            Log("AssetRequest_AppRemote->开始加载内部AB:" + Path.GetFileName(packed));
            LoadLocalAb(packed);
            StartCor();
        }
        else if (webRequest != null && state == -1)
        {
            Log("AssetRequest_AppRemote->开始加载远端AB:" + realName);
            webRequest.Send();
            _isDownloading = true;
            startTime = AssetUtility.NowTime();
            StartCor();
            Asset.OnShowResLoad?.Invoke(isShowLoad);
        }
    }

    public void LoadLocalAb(string abPath)
    {
        _localPath = abPath;
        startTime = AssetUtility.NowTime();
        abRequest = Bundle.OpenAsync(abPath);
    }

    public override void ReLoad()
    {
        if (webRequest == null || reLoadCount <= 0)
            return;

        reLoadCount--;
        isCanReLoad = reLoadCount >= 1;
        Drop();
        CreateWebReuest();
        webRequest!.Send();
        StartCor();
    }

    public override void StartCor()
    {
        if ((abRequest != null || webRequest != null) && startTime > 0)
            RestartWait();
    }

    protected override IEnumerator IWait()
    {
        if (_check is { } check && abRequest == null && !_isDownloading)
        {
            while (!check.IsCompleted)
                yield return null;

            if (!check.Result)
            {
                // A damaged copy would fail every load from now on, in this run and the next: it goes, and the
                // bundle is fetched again.
                Game.Log.w($"==AssetBundle [{abName}] in the cache is not the file of its md5; it is fetched again.");
                Asset.DeleteCacheAB(abName);
            }

            Choose(changed: !check.Result);
            yield break;
        }

        while (!isDone)
            yield return null;

        if (isError && isCanReLoad)
        {
            state = -1;
            ReLoad();
            yield break;
        }

        useTime = AssetUtility.NowTime() - startTime;
        Report();
    }

    protected override void OnDestroy() => webRequest?.Dispose();

    /// <summary>
    /// A download that is not the listed file fails, and leaves the cache and its marker as they were; so does one
    /// that is no bundle.
    /// </summary>
    private Bundle? Keep(byte[] bytes)
    {
        string actual = Convert.ToHexStringLower(MD5.HashData(bytes));
        if (md5.Length > 0 && !string.Equals(actual, md5, StringComparison.OrdinalIgnoreCase))
        {
            Game.Log.e($"==AssetBundle [{abName}] was downloaded with the md5 {actual}, not {md5}.");
            return null;
        }

        Bundle bundle;
        try
        {
            bundle = Bundle.Open(abName, bytes);
        }
        catch (BundleException error)
        {
            Game.Log.e(error.Message);
            return null;
        }

        SaveAssetBundle(CachePath, bytes);
        Preferences.SetString(MarkerPrefix + abName, md5);
        return bundle;
    }

    /// <summary>Whether the file is the one of that md5; any file is, when there is no md5 to check.</summary>
    private static bool IsWhole(string path, string expected)
    {
        if (expected.Length == 0)
            return true;

        try
        {
            using var file = File.OpenRead(path);
            string actual = Convert.ToHexStringLower(MD5.HashData(file));
            return string.Equals(actual, expected, StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Drop()
    {
        webRequest?.Dispose();
        webRequest = null;
    }
}
