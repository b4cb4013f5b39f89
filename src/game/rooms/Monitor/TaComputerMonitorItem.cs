namespace Tarnhold.Game;

/// <summary>
/// One screen of the monitor wall. Lit, its camera is waking up, and its own image fills as a timer; held long
/// enough, its ring closes and the camera is looped. The hold is counted in repeat calls, not seconds.
/// </summary>
public sealed class TaComputerMonitorItem : Component, IChecksContent
{
    /// <summary>How long a lit screen waits to be held.</summary>
    public const float LitSeconds = 10;

    /// <summary>What one repeat call adds to the ring: a hold takes a hundred.</summary>
    public const float HoldStep = 0.01f;

    /// <summary>The hold ring; its fill is the progress of the hold.</summary>
    public Image m_circleProgress = null!;

    public Image m_circleImage = null!;

    /// <summary>Shown while the screen is lit, so that the player sees which cameras are waking.</summary>
    public Image? m_liveImage;

    public Signal onClickPressOver = new();
    public Signal onClickTimeOver = new();

    public bool isBeginTouch;

    public bool m_isStarTime { get; private set; }

    private Image Timer => field ??= SceneObject.Get<Image>();

    public void StarTime()
    {
        m_isStarTime = true;
        m_circleProgress.FillAmount = 0;
        Tweens.Stop(Timer);
        Timer.FillAmount = 0;
        Timer.FillTo(1, LitSeconds).Eased(Ease.Linear).Then(onClickTimeOver.Invoke);
        m_liveImage?.SceneObject.Active = true;
    }

    public void StopTime()
    {
        Tweens.Stop(Timer);
        isBeginTouch = false;
        m_isStarTime = false;
        m_circleImage.Hide();
        m_circleProgress.Hide();
        m_circleProgress.FillAmount = 0;
        Timer.FillAmount = 0;
        m_liveImage?.SceneObject.Active = false;
    }

    public void OnPointerDown() => isBeginTouch = true;

    public void OnClickPress()
    {
        if (Pointer.TouchCount > 1 || !isBeginTouch || !m_isStarTime)
            return;

        m_circleImage.Show();
        m_circleProgress.Show();
        m_circleProgress.FillAmount += HoldStep;

        // Single-precision steps of 0.01 fall a hair short of 1 after a hundred of them.
        if (m_circleProgress.FillAmount < 1 - HoldStep / 2)
            return;
        m_circleProgress.FillAmount = 0;
        StopTime();
        onClickPressOver.Invoke();
    }

    public void OnClickRelease()
    {
        isBeginTouch = false;
        m_circleImage.Hide();
        m_circleProgress.Hide();
        m_circleProgress.FillAmount = 0;
    }

    public IEnumerable<string> FindContentProblems() => new ContentProblems()
        .Require(SceneObject.Find<Image>() is not null, "A screen needs an image of its own to fill.")
        .Require(m_circleProgress.Fill != FillKind.None, "The ring needs a fill kind, or its progress is unseen.");
}
