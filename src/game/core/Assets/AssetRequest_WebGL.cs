/*
 * Create prepares a download without sending it; LoadAB sends it and starts the wait in IWait,
 * which polls once per frame until the download is done. A failed download goes back through
 * ReLoad while isCanReLoad holds, and each retry starts a new wait. Otherwise IWait opens the
 * bundle, takes the time used and reports, also when no bundle came of it.
 */
using System.Collections;

namespace Tarnhold.Game;

/// <summary>Downloads a bundle through the bundle download, which keeps a copy by a key made from its md5.</summary>
public sealed class AssetRequest_WebGL : AssetRequestBase
{
    private const int Timeout = 30;

    private BundleDownload? webRequest;
    private int reLoadCount = 3;

    public override bool isDone => webRequest is { IsDone: true, Error: null } && TakeTime();

    public override bool isError => webRequest is null or { IsDone: true, Error: not null };

    public override Bundle? assetBundle => _assetBundle;

    public override void Create(string sbName, bool isShowLoadUI, Action? onComplete, Action? fiald)
    {
        base.Create(sbName, isShowLoadUI, onComplete, fiald);
        CreateWebReuest();
    }

    public void CreateWebReuest()
    {
        string remote = AssetConfig.cdnUrl_AppRemote;
        string url = AssetConfig.requestType == AssetConfig.AssetRequestEnum.Webgl_weixin
            ? AssetUtility.GetAbPath(realName)
            : remote.Length == 0
                ? "file:///" + App.StreamingAssetsFolder.TrimStart('/') + "/WebGL/" + realName
                : AssetRequest_AppRemote.RemoteUrl(realName);
        // Without a remote address the key is null, so no copy is kept; a bundle without an md5 is
        // keyed by its name.
        string? cacheKey = remote.Length == 0 ? null : BundleDownload.KeyOf(md5.Length > 0 ? md5 : realName);
        webRequest?.Dispose();
        // A BundleDownload can be sent only once, so each attempt needs a new one.
        webRequest = new BundleDownload(url, cacheKey, Timeout, md5);
    }

    public string Address => webRequest?.Url ?? "";

    public override void LoadAB()
    {
        if (webRequest == null || state != -1)
            return;

        Log("AssetRequest_WebGL->开始加载AB->:" + abName);
        webRequest.Send();
        startTime = AssetUtility.NowTime();
        RestartWait();
        Asset.OnShowResLoad?.Invoke(isShowLoad);
    }

    public override void ReLoad()
    {
        if (webRequest == null || reLoadCount <= 0)
            return;

        reLoadCount--;
        // Starting from 3, the count falls to 2, 1 and 0; at 0 the flag clears, so a failure of
        // that third retry ends in Report.
        isCanReLoad = reLoadCount >= 1;
        CreateWebReuest();
        webRequest!.Send();
        RestartWait();
        Asset.OnShowResLoad?.Invoke(isShowLoad);
    }

    public override void StartCor()
    {
        if (webRequest is { IsSent: true } && startTime > 0)
            RestartWait();
    }

    protected override IEnumerator IWait()
    {
        while (webRequest is { IsDone: false })
            yield return null;

        if (isError && isCanReLoad)
        {
            ReLoad();
            // ReLoad has started another wait, which will do the reporting.
            yield break;
        }

        _assetBundle ??= webRequest?.OpenBundle(abName);
        useTime = AssetUtility.NowTime() - startTime;
        Report();
    }

    protected override void OnDestroy() => webRequest?.Dispose();

    private bool TakeTime()
    {
        if (useTime == 0)
            SetUseTime();
        return true;
    }
}
