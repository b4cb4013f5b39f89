namespace Tarnhold.Game;

/// <summary>Unlocking the inner gate: it swings open, and the view moves through it into the cell block.</summary>
public sealed class MissionInletUseKey : OperationItem
{
    private const float Zoom = 1.8f;
    private const float ZoomSeconds = 1.5f;

    private static readonly Vector2 s_zoomedPosition = new(30, -217);

    public Image m_doorOpen = null!;
    public Image m_door = null!;

    /// <summary>The view that is left.</summary>
    public Image m_bgImage = null!;

    /// <summary>The view that is entered.</summary>
    public Image m_openDoorBg = null!;

    public Image? m_policeImage;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!CheckNeededItemWithChat())
            return;

        LockAction();
        ExchangeItems();
        m_Value = 1;
    }

    public void LockAction()
    {
        UIRoot.Instance.BlockInput();
        m_door.Hide();
        Sequence walk = new Sequence(this)
            .Add(m_doorOpen.Show())
            .Wait(0.5f)
            .Add(m_bgImage.Node.MoveLocalTo(s_zoomedPosition, ZoomSeconds))
            .With(m_bgImage.Node.ScaleTo(Zoom, ZoomSeconds))
            .Wait(1.5f)
            .Add(m_openDoorBg.Show());
        if (m_policeImage is not null)
            walk.With(m_policeImage.Show());
        walk.Wait(1).Call(() =>
        {
            CompleteTween();
            UIRoot.Instance.ReleaseInput();
        });
    }
}
