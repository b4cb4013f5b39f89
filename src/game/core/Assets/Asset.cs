using System.Collections;

namespace Tarnhold.Game;

/// <summary>
/// The framework's bundle service. Until <see cref="Init"/> has given it a loader, nothing is loaded: queries answer
/// false or null, and loads are dropped. Names are turned to lower case on the way in.
/// </summary>
public sealed class Asset : VeskSingleton<Asset>
{
    private static readonly PerRun<IAssetInterface?> _Loader = new();
    private static readonly PerRun<Action<bool>?> s_onShowResLoad = new();
    private static readonly PerRun<Action<bool>?> s_onHideResLoad = new();

    public static IAssetInterface? Loader
    {
        get => _Loader.Value;
        set => _Loader.Value = value;
    }

    /// <summary>Called with the request's flag when a download starts.</summary>
    public static Action<bool>? OnShowResLoad
    {
        get => s_onShowResLoad.Value;
        set => s_onShowResLoad.Value = value;
    }

    /// <summary>Called with the request's flag when any request ends.</summary>
    public static Action<bool>? OnHideResLoad
    {
        get => s_onHideResLoad.Value;
        set => s_onHideResLoad.Value = value;
    }

    /// <summary>Gives the facade its loader. A routine: run it on a component.</summary>
    public static IEnumerator Init()
    {
        _ = Instance;
        yield return LoadGoogleAppBundlePack();
        yield return null;

        try
        {
            AssetConfig.Parse();
        }
        catch (FormatException error)
        {
            Game.Log.e(error.Message);
            yield break;
        }

        Loader = new AssetMobile();
        Loader.Init();

        // The HTTP stack allows more connections to one server than the loader ever opens.
        yield return null;
    }

    public static bool IsAnyLoading() => Loader?.IsAnyLoading() ?? false;

    public static bool IsLoading(string sAbName) => Loader?.IsLoading(Lower(sAbName)) ?? false;

    public static bool HasAb(string abName) => Loader?.HasAb(Lower(abName)) ?? false;

    public static List<string>? GetLoadedABNames() => Loader?.GetLoadedABNames();

    public static Bundle? GetAssetBundle(string abName) => Loader?.GetAssetBundle(Lower(abName));

    public static void LoadABAsync(string sAbName, Action? callback = null, Action? onFiald = null) =>
        Loader?.LoadABAsync(Lower(sAbName), callback, onFiald);

    public static void LoadABAsync(string sAbName, bool isShowLoad, Action? callback = null, Action? onFiald = null) =>
        Loader?.LoadABAsync(Lower(sAbName), isShowLoad, callback, onFiald);

    public static void LoadABAsync(List<string>? abNames, Action? callback = null, Action? onFiald = null) =>
        LoadABAsync(abNames, false, callback, onFiald);

    public static void LoadABAsync(
        List<string>? abNames, bool isShowLoad, Action? callback = null, Action? onFiald = null) =>
        new MultipleAbLoad(abNames, isShowLoad, callback, onFiald).Load();

    /// <summary>A routine that ends when the bundle has been dealt with, loaded or not.</summary>
    public static IEnumerator LoadAb(string abName)
    {
        yield return AssetAsyncYieid.LoadAb(abName);
    }

    public static T? LoadAsset<T>(string abName, string assetName)
        where T : class
    {
        T? asset = Loader?.LoadAsset<T>(Lower(abName), assetName);
        if (asset == null && Loader != null && AssetConfig.ShowLog)
            Game.Log.e("AssetBundle加载 " + typeof(T).Name + " [" + assetName + "]  in AB  [" + abName + "]  失败");
        return asset;
    }

    public static AssetAsync<T> LoadAssetAsync<T>(string abName, string assetName, Action<T?>? callbanc)
        where T : class => AssetAsync<T>.LoadRes(abName, assetName, callbanc);

    public static AssetAsync<T> LoadAssetAsync<T>(
        string abName, string assetName, bool isShowLoad, Action<T?>? callbanc)
        where T : class => AssetAsync<T>.LoadRes(abName, assetName, isShowLoad, callbanc);

    public static AssetAsync<T> LoadAssetAsync<T>(string abName, string assetName, Image img)
        where T : class => AssetAsync<T>.LoadRes(abName, assetName, img);

    public static void Unload(string abName, bool unloadAllLoadedObjects = true) =>
        Loader?.Unload(Lower(abName), unloadAllLoadedObjects);

    public static void RegisterAB(string abName, Bundle bundle) => Loader?.RegisterAB(Lower(abName), bundle);

    /// <summary>Forgets the downloaded copy of a bundle and its md5; the name is taken as it is.</summary>
    public static void DeleteCacheAB(string abName, bool UnloadAb = false)
    {
        if (!FileUtil.IsPlainFileName(abName))
        {
            Game.Log.e($"==AssetBundle [{abName}] is not the name of a file; no cache is deleted.");
            return;
        }

        FileUtil.DeleteFileByPath(AssetRequest_AppRemote.CachePathOf(abName));
        Preferences.Delete(AssetRequest_AppRemote.MarkerPrefix + abName);
        if (UnloadAb)
            Unload(abName, false);
    }

    protected override void OnFrame() => Loader?.Update();

    private static IEnumerator LoadGoogleAppBundlePack()
    {
        if (AssetConfig.requestType == AssetConfig.AssetRequestEnum.Builtin)
            yield return AssetRequest_Builtin.LoadGoogleAppBundlePack();
        yield return null;
    }

    private static string Lower(string name) => name.ToLowerInvariant();
}
