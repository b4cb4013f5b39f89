namespace Tarnhold.Game;

/// <summary>
/// A hotspot that plays an animation and completes at its end. The next tap plays it backwards and undoes it.
/// </summary>
public class OperationAnimaion : OperationBase, IClickHandler, IChecksContent
{
    public AnimationInfo[] m_AnimInfos = [];

    /// <summary>Not read: it always rewinds, unless its end state switches its hit test off.</summary>
    public bool m_CanRewind;

    /// <summary>Made opaque as the animation starts.</summary>
    public Image? m_BeforeAinmationShow;

    public SoundName m_animationSound;

    private Tween? _sequence;

    /// <summary>Raised after each completion.</summary>
    public event Action? OnEndCall;

    public Tween m_Tweener => _sequence ??= GenerateSequence();

    public override void Init()
    {
        base.Init();
        if (IsDone)
            m_Tweener.Finish();
    }

    /// <summary>The steps on one time line, paused at its start.</summary>
    public virtual Tween GenerateSequence()
    {
        var sequence = new Sequence(this);
        foreach (AnimationInfo step in m_AnimInfos)
            sequence.At(step.m_Delay, step.CreateTween());
        return sequence.Keep().Pause().Then(CompleteTween).WhenRewound(FlipTween);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Turning round half way would skip the end state that the other direction expects to find.
        if (m_Tweener.IsPlaying || !CheckNeededItemWithChat() || !Prerequisite.IsMet(m_lastOperationName))
            return;

        if (m_animationSound != SoundName.nullbgm)
            SoundManager.Instance.PlayEffect(m_animationSound);
        if (IsDone)
            Undo();
        else
            Play();
    }

    public override void CompleteTween()
    {
        base.CompleteTween();
        if (m_Value <= 0)
        {
            ExchangeItems();
            m_Value = 1;
        }

        OnEndCall?.Invoke();
    }

    public IEnumerable<string> FindContentProblems()
    {
        var problems = new ContentProblems();
        foreach ((int index, AnimationInfo step) in m_AnimInfos.Index())
        {
            bool turns = step.m_AnimType is AnimType.Rotate or AnimType.PunchRotate;
            problems
                .Require(step.HasTarget, $"Step {index} has no target: a fade needs m_Image, the others m_Trans.")
                .Require(step is { m_Delay: >= 0, m_Time: >= 0 }, $"Step {index} has a negative time.")
                .Require(!turns || step.m_Value is { X: 0, Y: 0 }, $"Step {index} can only turn by [0, 0, degrees].");
        }

        return problems;
    }

    private void Play()
    {
        m_BeforeAinmationShow?.Visiable();
        if (m_AnimInfos.Length == 0)
            CompleteTween();
        else
            m_Tweener.Restart();
    }

    private void Undo()
    {
        ReturnItems();
        m_Value = 0;
        if (m_AnimInfos.Length == 0)
            FlipTween();
        else
            m_Tweener.PlayBackwards();
    }
}
