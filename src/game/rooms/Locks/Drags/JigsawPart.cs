namespace Tarnhold.Game;

/// <summary>A piece of a <see cref="LockJigsawBase"/>. It reorders its siblings, so they should be pieces.</summary>
public class JigsawPart : DragBase
{
    private const float SnapSeconds = 0.1f;

    /// <summary>Where it belongs.</summary>
    public Vector2 m_RegionPos;

    /// <summary>How far from there, on each axis, it still snaps into place.</summary>
    public float m_MistakeValue = 10;

    public Image m_Trigger => Get<Image>();

    public LockJigsawBase? m_Controller { get; private set; }

    /// <summary>The stem of its keys in the progress store.</summary>
    public string m_KeyName { get; private set; } = "";

    public bool m_Complete { get; private set; }

    private string CompleteKey => m_KeyName + "Complete";

    private string OnBoardKey => "Set" + m_KeyName;

    private string XKey => m_KeyName + "PosX";

    private string YKey => m_KeyName + "PosY";

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        Node.BringToFront();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        GameDataManager.SaveMissionData(XKey, Node.AnchoredPosition.X);
        GameDataManager.SaveMissionData(YKey, Node.AnchoredPosition.Y);
        if (ChargeCorrect())
            m_Controller?.ChargeCorrect();
    }

    /// <summary>Snaps into place if it is near enough.</summary>
    public bool ChargeCorrect()
    {
        Vector2 miss = Vector2.Abs(Node.AnchoredPosition - m_RegionPos);
        if (miss.X > m_MistakeValue || miss.Y > m_MistakeValue)
            return false;
        SetComplete();
        return true;
    }

    public void SetComplete()
    {
        GameDataManager.SaveOperationData(CompleteKey);
        Settle();
        Node.MoveTo(m_RegionPos, SnapSeconds);
    }

    /// <summary>Joins its lock, and goes back to where it was left.</summary>
    internal void Restore(LockJigsawBase jigsaw)
    {
        Init();
        m_Controller = jigsaw;
        m_KeyName = jigsaw.Name + Name;
        if (GameDataManager.GetOpreationData(CompleteKey))
        {
            Settle();
            Node.AnchoredPosition = m_RegionPos;
        }
        else if (!jigsaw.m_NeedSetAll || GameDataManager.GetOpreationData(OnBoardKey))
        {
            m_Trigger.Visiable(true);
            Node.AnchoredPosition = new Vector2(
                GameDataManager.GetMissionData(XKey, Node.AnchoredPosition.X),
                GameDataManager.GetMissionData(YKey, Node.AnchoredPosition.Y));
        }
    }

    internal void PutOnBoard()
    {
        GameDataManager.SaveOperationData(OnBoardKey);
        m_Trigger.Show(!m_Complete);
        Node.BringToFront();
    }

    private void Settle()
    {
        m_Complete = true;
        m_Trigger.Visiable(false);
        Node.SendToBack();
    }
}
