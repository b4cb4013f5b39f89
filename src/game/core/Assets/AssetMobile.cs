/*
 * Takes a bundle from request to use. LoadABAsync enters a new request in _AssetRequests and in
 * the waiting list, and StartWaiting moves it to the running list and starts it. When the request
 * reports its end, AssetRequestDone frees its place, puts the bundle into _ABLoaded and runs the
 * callers' callbacks; LoadAsset then reads from that table. The tables match names exactly, so
 * callers pass them in lower case, as Asset does.
 */
namespace Tarnhold.Game;

/// <summary>
/// The loader: a table of loaded bundles, a table of those being requested, and a queue that limits how many
/// requests run at once. A failed load ends like a successful one, without a bundle; callers ask <see cref="HasAb"/>.
/// </summary>
public sealed class AssetMobile : IAssetInterface
{
    private const int RemoteLimit = 3;
    private const int BuiltinLimit = 200;

    // Shared by every loader of the run, as the requests in flight are.
    private static readonly PerRun<List<AssetRequestBase>> s_abReqQueue = new(() => []);
    private static readonly PerRun<List<AssetRequestBase>> s_assetReqList = new(() => []);
    /// <summary>
    /// Starts at 3; Init raises it to 200 for the builtin source.
    /// </summary>
    private static readonly PerRun<int> s_maxReqCount = new(() => RemoteLimit);

    private readonly Dictionary<string, AssetRequestBase> _AssetRequests = [];
    private readonly Dictionary<string, ABObject> _ABLoaded = [];

    /// <summary>The requests running now.</summary>
    public static List<AssetRequestBase> abReqQueue => s_abReqQueue.Value;

    /// <summary>The requests waiting for a place, in the order they came.</summary>
    public static List<AssetRequestBase> assetReqList => s_assetReqList.Value;

    public static int maxReqCount
    {
        get => s_maxReqCount.Value;
        set => s_maxReqCount.Value = value;
    }

    public void Init()
    {
        // Reads requestType once, so the source must be chosen before Init runs.
        if (AssetConfig.requestType == AssetConfig.AssetRequestEnum.Builtin)
            maxReqCount = BuiltinLimit;
    }

    /// <summary>
    /// Counts requests still waiting for a place as well as those running, since both stay in
    /// _AssetRequests until they end.
    /// </summary>
    public bool IsAnyLoading() => _AssetRequests.Count > 0;

    public bool IsLoading(string sAbName) => _AssetRequests.ContainsKey(sAbName);

    public bool HasAb(string abName) => _ABLoaded.ContainsKey(abName);

    /// <summary>The bundles being requested, not those loaded.</summary>
    public List<string> GetLoadedABNames() => [.. _AssetRequests.Keys];

    public void RegisterAB(string abName, Bundle bundle) => _ABLoaded[abName] = ABObject.Create(abName, bundle);

    public Bundle? GetAssetBundle(string abName) => _ABLoaded.GetValueOrDefault(abName)?.bundle;

    public void LoadABAsync(string sAbName, Action? onComplete = null, Action? onFiald = null) =>
        LoadABAsync(sAbName, false, onComplete, onFiald);

    public void LoadAB(string sAbName, Action? onComplete = null, Action? onFiald = null) =>
        LoadABAsync(sAbName, false, onComplete, onFiald);

    public void LoadABAsync(string sAbName, bool isShowLoad, Action? onComplete = null, Action? onFiald = null)
    {
        // The callback runs before this method returns, so a caller must be ready for it at the
        // time of the call.
        if (_ABLoaded.ContainsKey(sAbName))
        {
            onComplete?.Invoke();
            return;
        }

        // A second call for the same name adds its callbacks to the request under way instead of
        // starting another. Its isShowLoad is not applied; the first caller's stays.
        if (_AssetRequests.TryGetValue(sAbName, out AssetRequestBase? running))
        {
            running.onComplete += onComplete;
            running.onFiald += onFiald;
            EngineLog.Info("==" + sAbName + " 正在加载中...");
            return;
        }

        // GetAbConfig answers null only before AssetConfig.Parse has run. A name that "abmd5" does
        // not list gets an entry with itself as the file name, and passes.
        if (AssetConfig.GetAbConfig(sAbName) is not { } config)
        {
            EngineLog.Info("未发现 AB:[" + sAbName + "]的映射文件");
            return;
        }

        // The name becomes a file's name in the cache and in the application's folder.
        if (!FileUtil.IsPlainFileName(sAbName) || !FileUtil.IsPlainFileName(config.RealName))
        {
            Game.Log.e($"==AssetBundle [{sAbName}] is not the name of a file, and is not loaded.");
            onComplete?.Invoke();
            return;
        }

        AssetRequestBase? request = AssetConfig.requestType switch
        {
            AssetConfig.AssetRequestEnum.Builtin => AssetRequestBase.alloc<AssetRequest_Builtin>(),
            AssetConfig.AssetRequestEnum.Remote => AssetRequestBase.alloc<AssetRequest_AppRemote>(),
            AssetConfig.AssetRequestEnum.Webgl or AssetConfig.AssetRequestEnum.Webgl_douyin
                or AssetConfig.AssetRequestEnum.Webgl_weixin => AssetRequestBase.alloc<AssetRequest_WebGL>(),
            _ => null,
        };
        if (request == null)
            return;

        request.Create(sAbName, isShowLoad, onComplete, onFiald);
        // OnDone and the entry in the table must be in place before StartWaiting, which may start
        // the request at once.
        request.OnDone = AssetRequestDone;
        _AssetRequests[sAbName] = request;
        assetReqList.Add(request);
        StartWaiting();
    }

    public T? LoadAsset<T>(string sAbName, string assetName)
        where T : class
    {
        if (string.IsNullOrEmpty(assetName))
        {
            Game.Log.e("==加载的资源名称为[空]");
            return null;
        }

        try
        {
            // The named bundle is searched first, then the other loaded ones. An asset can thus be
            // found even when the named bundle is not loaded or lacks it; a destroyed holder,
            // however, ends the search with null.
            if (_ABLoaded.TryGetValue(sAbName, out ABObject? holder))
            {
                if (holder.IsDestroyed)
                {
                    Game.Log.e("==AB[" + sAbName + "]未加载");
                    return null;
                }

                return holder.LoadAsset<T>(assetName) ?? FromAnyBundle<T>(assetName);
            }

            if (FromAnyBundle<T>(assetName) is { } found)
                return found;

            Game.Log.e("==AB 资源[" + sAbName + "]还未加载!");
            return null;
        }
        catch (Exception error) when (error is BundleException or InvalidOperationException or IOException)
        {
            Game.Log.e("==LoadAsset ABName:[" + sAbName + "] AssetName:[" + assetName + "]  Error:" + error.Message);
            return null;
        }
    }

    public void Unload(string sAbName, bool unloadAllLoadedObjects)
    {
        // The entry goes first, so HasAb answers false from here on and a later load requests the
        // bundle again.
        if (!_ABLoaded.Remove(sAbName, out ABObject? holder))
            return;

        holder.Unload(unloadAllLoadedObjects);
    }

    public void Update()
    {
    }

    public void EditorReLoadShader(Bundle bundle)
    {
    }

    public void Log(string text)
    {
        if (AssetConfig.ShowLog)
            Game.Log.i(text);
    }

    /// <summary>Called once by each request as it ends, whether it has a bundle or not.</summary>
    private void AssetRequestDone(AssetRequestBase request)
    {
        // The place is freed and the next request started before any callback runs, so a callback
        // that throws cannot hold up the queue.
        abReqQueue.Remove(request);
        _AssetRequests.Remove(request.abName);
        StartWaiting();

        if (request.assetBundle is not { } bundle)
        {
            Game.Log.e("==AssetBundle [" + request.abName + "] 未能加载成功!");
            request.OnComplete();
            return;
        }

        // Entered before OnComplete, because the callbacks look the bundle up here, as AssetAsync
        // does through LoadAsset.
        _ABLoaded[request.abName] = ABObject.Create(request.abName, bundle);
        request.OnComplete();
        Log(string.Format("AssetBundle:[{0}] 加载成功 耗时:{1}ms", request.abName, request.useTime));
    }

    private void StartWaiting()
    {
        // Starts requests in the order they came until the limit is reached. With a limit of 3 and
        // five waiting, three start now, and the fourth starts when one of them ends.
        while (assetReqList.Count > 0 && abReqQueue.Count < maxReqCount)
        {
            AssetRequestBase next = assetReqList[0];
            assetReqList.RemoveAt(0);
            // Moved between the lists before it is started, so that a load asked for during LoadAB
            // sees the right count.
            abReqQueue.Add(next);
            next.LoadAB();
        }
    }

    /// <summary>
    /// Opens bundles one by one and stops at the first that has the asset. When several hold the
    /// same name, do not rely on which one answers, as a dictionary promises no order.
    /// </summary>
    private T? FromAnyBundle<T>(string assetName)
        where T : class => _ABLoaded.Values
        .Where(holder => !holder.IsDestroyed)
        .Select(holder => holder.LoadAsset<T>(assetName))
        .FirstOrDefault(asset => asset != null);
}
