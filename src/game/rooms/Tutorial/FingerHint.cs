using System.Collections;

namespace Tarnhold.Game;

/// <summary>Points at the hint button for a while when the player has got nowhere for some time.</summary>
public sealed class FingerHint : Component
{
    public const float fingerMaxTime = 30;

    private const float ShownSeconds = 8;

    private static readonly Vector2 targetPos = new(-161, 230);
    private static readonly Vector2 s_reach = new(15, -15);

    public Image fingerImage = null!;

    private float m_fingerTimer;
    private bool isShowFinger;
    private Routine? _pointing;

    /// <summary>Lets the countdown run, from its start.</summary>
    public void setShowFinger()
    {
        isShowFinger = true;
        BeginFingerTime();
    }

    /// <summary>Holds the countdown.</summary>
    public void stopShowFinger()
    {
        isShowFinger = false;
        BeginFingerTime();
    }

    /// <summary>Hides the finger and starts the countdown over, whether it runs or not.</summary>
    public void BeginFingerTime()
    {
        _pointing?.Stop();
        m_fingerTimer = fingerMaxTime;
        Tweens.Stop(fingerImage.Node);
        fingerImage.Node.AnchoredPosition = targetPos;
        StopFingerTime();
    }

    public void StopFingerTime()
    {
        Tweens.Stop(fingerImage);
        if (fingerImage.Alpha > 0)
            fingerImage.Hide();
    }

    protected override void OnCreate() => fingerImage.InVisiable();

    protected override void OnFrame()
    {
        if (!isShowFinger || m_fingerTimer <= 0)
            return;

        m_fingerTimer -= Clock.Delta;
        if (m_fingerTimer > 0)
            return;

        if (GameDataManager.IsTutorialOver)
            _pointing = StartRoutine(Point());
        else
            BeginFingerTime();
    }

    private IEnumerator Point()
    {
        fingerImage.Show();
        fingerImage.Node.BobTo(targetPos + s_reach);
        yield return Wait.Seconds(ShownSeconds);
        BeginFingerTime();
    }
}
