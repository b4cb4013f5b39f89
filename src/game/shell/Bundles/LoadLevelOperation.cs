/*
 * Wraps a scene request, sent during construction, so that its end and progress can be polled.
 */
namespace Tarnhold.Game;

/// <summary>Loads a scene, starting at once.</summary>
public sealed class LoadLevelOperation(string sceneName, bool additive, Action? m_CallBack = null) : LoadOperationBase
{
    private readonly LoadRequest<string> m_Request = Scenes.LoadAsync(sceneName, additive);

    public override bool IsDown()
    {
        // The callback runs inside the poll, and again on each later one.
        if (m_Request.IsDone)
            m_CallBack?.Invoke();
        return m_Request.IsDone;
    }

    public override float GetPrograss() => m_Request.Progress;
}
