using System.Collections;

namespace Tarnhold.Game;

/// <summary>
/// One bundle request, on a scene object of its own under "[AssetRequest]". It waits for its work in the routine
/// "IWait", reports its end to the loader once through <see cref="OnDone"/>, and is destroyed when finished.
/// </summary>
public abstract class AssetRequestBase : Component
{
    public const string GroupName = "[AssetRequest]";

    public string abName = "";
    public string realName = "";

    /// <summary>The md5 that "abmd5" lists for the bundle's file; "" when none is known.</summary>
    public string md5 = "";

    public Action? onComplete;
    public Action? onFiald;
    public Action<AssetRequestBase>? OnDone;

    /// <summary>Milliseconds that the work took.</summary>
    public double useTime;

    /// <summary>Unix milliseconds when the work started; 0 until then.</summary>
    public double startTime;

    public bool isShowLoad;

    /// <summary>A request starts its download only while this is -1.</summary>
    public int state = -1;

    /// <summary>Whether the wait may load again after an error.</summary>
    public bool isCanReLoad;

    protected Bundle? _assetBundle;

    private Routine? _wait;
    private bool _isReported;

    public virtual Bundle? assetBundle => null;

    public virtual bool isDone => false;

    public virtual bool isError => false;

    /// <summary>A new request on a new object, named at random until <see cref="Create"/> names it.</summary>
    public static T alloc<T>()
        where T : AssetRequestBase
    {
        SceneObject group = Scenes.FindRoot(GroupName) is { IsDestroyed: false } found
            ? found
            : new SceneObject(GroupName) { KeptAcrossScenes = true };
        return new SceneObject($"{App.Random.Next(10000, 99999999)}", group.Node).Add<T>();
    }

    public virtual void Create(string sbName, bool isShowLoadUI, Action? onComplete, Action? fiald)
    {
        abName = sbName;
        SceneObject.Name = sbName;
        isShowLoad = isShowLoadUI;
        if (onComplete != null)
            this.onComplete = onComplete;
        if (fiald != null)
            onFiald = fiald;
        if (AssetConfig.GetAbConfig(sbName) is { } config)
        {
            realName = config.RealName;
            if (config.Md5.Length > 0)
                md5 = config.Md5;
        }
    }

    public virtual void LoadAB()
    {
    }

    public virtual void ReLoad()
    {
    }

    public void OnComplete()
    {
        Destroy();
        Asset.OnHideResLoad?.Invoke(isShowLoad);
        onComplete?.Invoke();
    }

    public void OnFiald()
    {
        Destroy();
        try
        {
            Asset.OnHideResLoad?.Invoke(isShowLoad);
            onFiald?.Invoke();
        }
        catch (Exception error)
        {
            Game.Log.e(error.Message);
        }
    }

    public void Destroy() => SceneObject.Destroy();

    public void SetUseTime() => useTime = AssetUtility.NowTime() - startTime;

    public void Log(string text)
    {
        if (AssetConfig.ShowLog)
            Game.Log.i(text);
    }

    /// <summary>Starts the wait anew, once there is work to wait for.</summary>
    public virtual void StartCor()
    {
        if (startTime > 0)
            RestartWait();
    }

    protected override void OnStart() => StartCor();

    protected void RestartWait()
    {
        _wait?.Stop();
        _wait = StartRoutine(IWait());
    }

    protected abstract IEnumerator IWait();

    /// <summary>Tells the loader that the request has ended; only the first time counts.</summary>
    protected void Report()
    {
        if (_isReported)
            return;

        _isReported = true;
        OnDone?.Invoke(this);
    }
}
