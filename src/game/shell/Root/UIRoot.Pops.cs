namespace Tarnhold.Game;

public sealed partial class UIRoot : IPuzzleButtons
{
    private static readonly Vector2 s_popFrameSize = new(714, 394);

    /// <summary>Lies behind the open pop-ups; a click on it closes the top one.</summary>
    public Image m_PopCloseMask = null!;

    /// <summary>The frame around a pop-up. What lies below its node shows and hides with it.</summary>
    public Image m_PopFg = null!;

    /// <summary>The pop-up layer.</summary>
    public Node m_PopPanel = null!;

    /// <summary>Grows from its scale in the template as the first pop-up opens.</summary>
    public Node m_PopScaleTrans = null!;

    public Image m_SkipImage = null!;
    public Label m_SkipText = null!;
    public Image m_ResetImage = null!;

    private Mask m_PopCutOutMask = null!;
    private Tween m_PopScaleTweener = null!;

    public PuzzleButtons Buttons { get; private set; } = null!;

    private Node m_PopFgTrans => m_PopFg.Node;

    /// <param name="maskEnable">Whether the pop-up is framed, and clipped to its size.</param>
    /// <param name="size">The size of the pop-up.</param>
    /// <param name="point">Where it lies. The frame stays centred all the same.</param>
    public void ShowPops(bool maskEnable, Vector2 size, Vector2 point)
    {
        if (!m_PopCloseMask.Enabled)
            m_PopScaleTweener.Restart();

        m_PopCloseMask.Enabled = true;
        ShowFrame(maskEnable);
        if (maskEnable)
            m_PopPanel.Size = size;
        m_PopFgTrans.Size = s_popFrameSize;
    }

    public void HidePops()
    {
        m_PopCloseMask.Enabled = false;
        ShowFrame(false);
        m_PopScaleTweener.Rewind();
    }

    public void Btn_ClosePop()
    {
        // The second half of a double click on a hotspot lands here, beside the pop-up that is still growing.
        if (m_PopScaleTweener.IsPlaying)
            return;

        SoundManager.Click();
        MissionManager.Instance.ClosePop();
    }

    public void ShowSkipBtn(int price, Action skip) => Buttons.ShowSkip(price, skip);

    public void HideSkipBtn() => Buttons.HideSkip();

    public void ShowResetBtn(Action reset) => Buttons.ShowReset(reset);

    public void HideReset() => Buttons.HideReset();

    public void Btn_Skip() => Buttons.PressSkip();

    public void Btn_Reset() => Buttons.PressReset();

    private void InitPops()
    {
        Buttons = new PuzzleButtons(m_SkipImage, m_SkipText, m_ResetImage);
        m_PopCutOutMask = m_PopPanel.SceneObject.Find<Mask>() ?? m_PopPanel.SceneObject.Add<Mask>();
        m_PopScaleTweener = m_PopScaleTrans.ScaleTo(1, 0.3f).Eased(Ease.Overshoot).Keep();
        FillScreen(m_PopCloseMask.Node);
        HidePops();
    }

    private void ShowFrame(bool shown)
    {
        m_PopCutOutMask.Enabled = m_PopFg.Enabled = shown;
        if (!m_PopPanel.IsWithin(m_PopFgTrans))
            m_PopFg.SceneObject.Active = shown;
    }
}
