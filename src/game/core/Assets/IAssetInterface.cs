/*
 * Contract for loading bundles by name, reading assets from them and unloading them, where loads
 * hand their outcome to optional callbacks.
 */
namespace Tarnhold.Game;

/// <summary>The loader behind the <see cref="Asset"/> facade. Bundle names are in lower case.</summary>
public interface IAssetInterface
{
    void Init();

    bool IsAnyLoading();

    bool IsLoading(string sAbName);

    bool HasAb(string abName);

    void LoadABAsync(string sAbName, Action? onComplete = null, Action? onFiald = null);

    void LoadABAsync(string sAbName, bool isShowLoad, Action? onComplete = null, Action? onFiald = null);

    void LoadAB(string sAbName, Action? onComplete = null, Action? onFiald = null);

    /// <summary>
    /// The result may be null, so callers must check it; the class constraint keeps T to reference
    /// types.
    /// </summary>
    T? LoadAsset<T>(string sAbName, string assetName)
        where T : class;

    void Unload(string sAbName, bool unloadAllLoadedObjects);

    void Update();

    List<string> GetLoadedABNames();

    void RegisterAB(string abName, Bundle bundle);

    Bundle? GetAssetBundle(string abName);
}
