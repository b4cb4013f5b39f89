/*
 * Opens bundles from the platform's folder below the streaming assets, either at once or through
 * requests that OnFrame polls, and hands out assets from the opened ones. Init has to run first,
 * because it sets the path that the openings use. A finished request moves from
 * m_AssetBundleRequests to m_LoadedAssetBundles, and a failed opening gets an entry there too, so
 * it is not tried again until an unload clears the entries.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tarnhold.Game;

public delegate void LoadFinishCallBack(object? asset);

/// <summary>Opens the game's bundles and hands out their assets by name.</summary>
public sealed class AssetBundleManager : ShellManager<AssetBundleManager>
{
    public const string AssetBundlesFodlerName = "AssetBundles";

    private readonly Dictionary<AssetBundleNames, LoadedAssetBundle> m_LoadedAssetBundles = [];
    private readonly Dictionary<AssetBundleNames, LoadRequest<Bundle>> m_AssetBundleRequests = [];
    private string m_LoadingAssetPath = "";

    public BundleManifest? m_AssetBundleManifest { get; private set; }

    /// <summary>Whether any bundle is still being opened.</summary>
    public bool IsLoadAseetBundle => m_AssetBundleRequests.Count > 0;

    /// <summary>Why the first bundle that failed could not be opened, in one line.</summary>
    public string? Failure { get; private set; }

    public static string? GetPlatformName() => AssetUtility.GetPlatformName();

    public static void UnloadUnusedAssets() => Bundle.FreeUnusedAssets();

    public void Init()
    {
        string platform = GetPlatformName() ?? "";
        // The closing slash matters, since file names are simply appended to this path.
        m_LoadingAssetPath = Path.Combine(App.StreamingAssetsFolder, AssetBundlesFodlerName, platform) + "/";
        m_AssetBundleManifest = OpenNow(platform)?.MainAsset as BundleManifest;
    }

    /// <returns>The pending request; null if the bundle is loaded already.</returns>
    public LoadRequest<Bundle>? LoadAssetBundleAsync(AssetBundleNames name)
    {
        if (m_LoadedAssetBundles.ContainsKey(name))
            return null;

        // Callers that ask for the same bundle while it is being opened share one request.
        if (!m_AssetBundleRequests.TryGetValue(name, out LoadRequest<Bundle>? request))
            m_AssetBundleRequests[name] = request = Bundle.OpenAsync(m_LoadingAssetPath + name);
        return request;
    }

    /// <summary>
    /// Does nothing while a request for the bundle is pending, so the bundle may still be missing
    /// on return.
    /// </summary>
    public void LoadAssetBundle(AssetBundleNames name)
    {
        if (!m_LoadedAssetBundles.ContainsKey(name) && !m_AssetBundleRequests.ContainsKey(name))
            m_LoadedAssetBundles[name] = new LoadedAssetBundle(OpenNow(name.ToString()));
    }

    /// <summary>
    /// True means that opening has ended, not that it succeeded, so m_AssetBundle still needs a
    /// null check.
    /// </summary>
    public bool GetLoadedAssetBundle(AssetBundleNames name, [NotNullWhen(true)] out LoadedAssetBundle? loaded) =>
        m_LoadedAssetBundles.TryGetValue(name, out loaded);

    /// <summary>
    /// The error is logged only if the bundle has no entry. For an entry without an open bundle the
    /// result is a silent null, the reason being in Failure.
    /// </summary>
    public T? LoadAsset<T>(AssetBundleNames bundle, string assetName)
        where T : class
    {
        if (GetLoadedAssetBundle(bundle, out LoadedAssetBundle? loaded))
            return loaded.m_AssetBundle?.Load<T>(assetName);

        EngineLog.Error($"There is no asset with name \"{assetName}\" in loadedAssetBundle {bundle}");
        return null;
    }

    public Picture? LoadPicture(string name) => LoadAsset<Picture>(AssetBundleNames.tarnholdtextures, name);

    /// <summary>The callback runs only if the caller runs the operation as a routine.</summary>
    public LoadAssetOperationBase? LoadAssetAsync<T>(
        AssetBundleNames bundle, string assetName, LoadFinishCallBack? callBack = null)
        where T : class => m_LoadedAssetBundles.GetValueOrDefault(bundle)?.m_AssetBundle is { } open
        ? new LoadAssetOperation<T>(open.LoadAsync<T>(assetName), callBack)
        : null;

    /// <summary>Closes the bundles. What was taken from them goes on working.</summary>
    public void Unload() => UnloadAll(destroyAssets: false);

    public void UnloadForce() => UnloadAll(destroyAssets: true);

    protected override void OnFrame()
    {
        foreach ((AssetBundleNames name, LoadRequest<Bundle> request) in m_AssetBundleRequests)
        {
            if (!request.IsDone)
                continue;

            // A Dictionary allows Remove while it is enumerated, but adding to
            // m_AssetBundleRequests inside this loop would make the enumeration throw.
            m_AssetBundleRequests.Remove(name);
            m_LoadedAssetBundles[name] = new LoadedAssetBundle(request.Result);
            Failure ??= request.Error;
        }
    }

    /// <summary>
    /// Turns a BundleException into null and keeps its message only if no earlier failure is
    /// recorded.
    /// </summary>
    private Bundle? OpenNow(string fileName)
    {
        try
        {
            return Bundle.Open(m_LoadingAssetPath + fileName);
        }
        catch (BundleException exception)
        {
            Failure ??= exception.Message;
            return null;
        }
    }

    /// <summary>
    /// Clearing the entries lets the bundles be opened again. Pending requests are left alone, and
    /// OnFrame enters them when they finish.
    /// </summary>
    private void UnloadAll(bool destroyAssets)
    {
        foreach (LoadedAssetBundle loaded in m_LoadedAssetBundles.Values)
            loaded.m_AssetBundle?.Unload(destroyAssets);
        m_LoadedAssetBundles.Clear();
    }
}
