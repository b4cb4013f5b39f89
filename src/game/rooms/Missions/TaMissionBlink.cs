namespace Tarnhold.Game;

/// <summary>Waking up: the eye opens, closes and opens again. The UI root holds it; it is no real room.</summary>
public sealed class TaMissionBlink : MissionBase, IChecksContent
{
    private const int OpenHeight = 853;

    /// <summary>As tall as the eye is open.</summary>
    public Image m_blinkImage = null!;

    /// <summary>The upper eyelid, and the lower.</summary>
    public Image[] m_keepOutImage = [];

    private Tween? _blink;

    /// <summary>Runs when the player is awake.</summary>
    public Action? OnEndCall { get; internal set; }

    private Image[] Parts => [m_blinkImage, .. m_keepOutImage];

    public override void Open()
    {
        base.Open();
        BlinkAnimation();
    }

    public override void Close()
    {
        _blink?.Stop();
        base.Close();
        SetActionBlink(0, 0);
    }

    public void BlinkAnimation()
    {
        _blink?.Stop();
        _blink = new Sequence(this)
            .CallAt(0, () => SetActionBlink(OpenHeight, 1))
            .CallAt(1, () => SetActionBlink(0, 1))
            .CallAt(2, () => SetActionBlink(OpenHeight, 1))
            .CallAt(2.5, () => Array.ForEach(Parts, part => part.Hide()))
            .CallAt(3.5, () =>
            {
                Array.ForEach(Parts, part => part.Show());
                OnEndCall?.Invoke();
                Close();
            });
    }

    /// <summary>Opens the eye to a height.</summary>
    public void SetActionBlink(int height, float seconds)
    {
        Array.ForEach(Parts, part => Tweens.Stop(part.Node));
        int half = height / 2;
        m_blinkImage.Node.ResizeTo(m_blinkImage.Node.Size with { Y = height }, seconds);
        m_keepOutImage[0].Node.MoveLocalYTo(half, seconds);
        m_keepOutImage[1].Node.MoveLocalYTo(-half, seconds);
    }

    public IEnumerable<string> FindContentProblems()
    {
        if (m_keepOutImage.Length != 2)
            yield return "m_keepOutImage needs the upper and the lower eyelid.";
    }
}
