namespace Tarnhold.Game;

public sealed partial class Window_Common
{
    private const float TipsWaitSeconds = 60;

    /// <summary>The hint button's picture, which draws attention when the player seems stuck.</summary>
    public Image m_magnifierImage = null!;

    /// <summary>The spark that answers a tap on nothing.</summary>
    public Node m_ClickEffectTrans = null!;

    private Tween m_ClickTweener = null!;
    private Tween m_tipsSequence = null!;

    /// <summary>The game time at which the hint button next draws attention.</summary>
    private float m_tipsAttackTimer;

    /// <summary>The wait is not running: the animation plays, or the wait is held.</summary>
    private bool m_isShowTipAnimation;

    private float m_tipsInterWaitTime => m_tipsAttackTimer - Clock.Now;

    /// <summary>Ends the hint button's animation, and starts its wait over.</summary>
    public void PlayTipsAnimation()
    {
        m_tipsSequence.Finish(silently: true);
        m_isShowTipAnimation = false;
        RestTipsInterstitialTime();
    }

    /// <summary>Ends the hint button's animation, and holds its wait.</summary>
    public void StopTipsAnimation()
    {
        m_tipsSequence.Finish(silently: true);
        m_isShowTipAnimation = true;
    }

    public void RestTipsInterstitialTime() => m_tipsAttackTimer = Clock.Now + TipsWaitSeconds;

    public void ShowTipAnimation()
    {
        m_isShowTipAnimation = true;
        m_tipsSequence.Restart();
    }

    public void ShowClickEffect()
    {
        if (Pointer.HitAt(Pointer.Position) is not null)
            return;

        m_ClickEffectTrans.WorldPosition = Pointer.Position;
        m_ClickTweener.Restart();
    }

    protected override void OnFrame()
    {
        if (Pointer.WentDown)
            ShowClickEffect();
        if (!m_isShowTipAnimation && m_tipsInterWaitTime < 0)
            ShowTipAnimation();
    }

    private void BuildClickEffect()
    {
        m_ClickTweener = new Sequence(this)
            .Add(m_ClickEffectTrans.TurnBy(-360, 0.5f).Eased(Ease.Linear))
            .At(0.1, m_ClickEffectTrans.ScaleTo(0, 0.4f))
            .At(0.1, m_ClickEffectTrans.SceneObject.Get<Image>().FadeTo(0, 0.4f))
            .Keep();
        m_ClickTweener.Finish();
    }

    private void BuildTipsAnimation()
    {
        Node magnifier = m_magnifierImage.Node;
        var sequence = new Sequence(this);
        for (int pulse = 0; pulse < 3; pulse++)
        {
            sequence.Add(magnifier.ScaleTo(1.5f, 0.3f));
            foreach (float degrees in (ReadOnlySpan<float>)[20, -20, 20, -20, 0])
                sequence.Add(magnifier.TurnBy(degrees, 0.1f));
            sequence.Add(magnifier.ScaleTo(1, 0.2f)).Wait(0.5f);
        }

        m_tipsSequence = sequence.Keep().Then(PlayTipsAnimation);
        PlayTipsAnimation();
    }
}
