namespace Tarnhold.Game;

/// <summary>A full-screen view over the room.</summary>
public class PanelBase : Component
{
    /// <summary>With the first set, the panel opens and closes behind a fade through black.</summary>
    public bool[] m_IsDrakOpenClose = [false, false];

    public bool ChangesBehindBlack => m_IsDrakOpenClose is [true, ..];

    public virtual void Btn_Open() => MissionManager.Instance.OpenPanel(this);

    public virtual void Init()
    {
    }

    public virtual void Open() => SceneObject.Active = true;

    public virtual void Close()
    {
        SceneObject.Active = false;
        MissionManager.Instance.ForgetPanel(this);
    }
}
