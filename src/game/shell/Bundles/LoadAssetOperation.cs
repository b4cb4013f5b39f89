/*
 * Wraps the loading of one asset as an operation that is polled through IsDown and read through
 * GetAsset.
 */
namespace Tarnhold.Game;

public abstract class LoadAssetOperationBase : LoadOperationBase
{
    public abstract T? GetAsset<T>()
        where T : class;
}

public sealed class LoadAssetOperation<TAsset>(LoadRequest<TAsset> m_Request, LoadFinishCallBack? m_CallBack = null)
    : LoadAssetOperationBase
    where TAsset : class
{
    public override bool IsDown()
    {
        // Each poll after completion invokes the callback again, so polling should stop at the
        // first true.
        if (m_Request.IsDone)
            m_CallBack?.Invoke(m_Request.Result);
        return m_Request.IsDone;
    }

    public override float GetPrograss() => m_Request.Progress;

    public override T? GetAsset<T>()
        where T : class => m_Request.Result as T;
}
