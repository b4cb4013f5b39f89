using System.Collections;

namespace Tarnhold.Game;

/// <summary>
/// One asset, loaded with its bundle. A missing picture is replaced by a transparent one, so an image never shows
/// a stale picture.
/// </summary>
public sealed class AssetAsync<T>
    where T : class
{
    /// <summary>The transparent picture packed with the application, by the resource "VantrelMask_a".</summary>
    public const string TransparentPicture = "resources/VantrelMask_a.svg";

    public Action<T?>? callBack;
    public string abName = "";
    public string fileName = "";
    public bool isShowLoad;
    public Image? _image;

    /// <summary>Keeps the load alive until it has answered.</summary>
    public AssetAsync<T>? self;

    public static AssetAsync<T> LoadRes(string abName, string fileName, Action<T?>? callbanc) =>
        LoadRes(abName, fileName, false, callbanc);

    public static AssetAsync<T> LoadRes(string abName, string fileName, bool isShowLoad, Action<T?>? callbanc) =>
        new AssetAsync<T>
        {
            abName = abName,
            fileName = fileName,
            isShowLoad = isShowLoad,
            callBack = callbanc,
        }.Start();

    public static AssetAsync<T> LoadRes(string abName, string fileName, Image img) =>
        new AssetAsync<T> { abName = abName, fileName = fileName, _image = img }.Start();

    public static AssetAsync<T> ILoadRes(string abName, string fileName, Action<T?>? callbanc) =>
        LoadRes(abName, fileName, callbanc);

    private static bool IsPicture => typeof(T) == typeof(Picture);

    private AssetAsync<T> Start()
    {
        self = this;
        if (Asset.IsLoading(abName))
            Asset.Instance.StartRoutine(AfterRequest());
        else
            Asset.LoadABAsync(abName, isShowLoad, OnLoaded, OnFailed);
        return this;
    }

    /// <summary>Waits for the request already under way to end, whether it brings the bundle or not.</summary>
    private IEnumerator AfterRequest()
    {
        yield return Wait.Until(() => !Asset.IsLoading(abName));
        OnLoaded();
    }

    private void OnLoaded()
    {
        T? asset = Asset.LoadAsset<T>(abName, fileName);
        if (asset == null && IsPicture)
            asset = Transparent();
        if (_image != null && IsPicture)
            _image.Picture = asset as Picture;
        callBack?.Invoke(asset);
        self = null;
    }

    private void OnFailed()
    {
        self = null;
        if (!IsPicture)
            return;

        T? asset = Transparent();
        if (_image != null)
            _image.Picture = asset as Picture;
        callBack?.Invoke(asset);
    }

    private T? Transparent()
    {
        EngineLog.Info("===未找到资源[" + fileName + "] int ABName[" + abName + "] 默认使用透明图片代替");
        return PackedResources.Load<Picture>(TransparentPicture) as T;
    }
}
