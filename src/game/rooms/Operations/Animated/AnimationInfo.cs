namespace Tarnhold.Game;

/// <summary>One step of an <see cref="OperationAnimaion"/>.</summary>
public sealed class AnimationInfo
{
    private const float JumpHeight = 50;

    public AnimType m_AnimType;

    /// <summary>The target of a fade.</summary>
    public Image? m_Image;

    /// <summary>The target of the other kinds.</summary>
    public Node? m_Trans;

    public Vector3 m_Value;

    /// <summary>Seconds from the start of the whole animation.</summary>
    public float m_Delay;

    public float m_Time = 1;
    public int m_Vibrato = 10;

    /// <summary>Not read.</summary>
    public int m_Randomness = 90;

    /// <summary>Runs at the end of the step, when it plays forward.</summary>
    public EventTrigger m_CallBack = new();

    public bool HasTarget => m_AnimType == AnimType.Fade ? m_Image is not null : m_Trans is not null;

    public Tween CreateTween() => CreateMotion().Then(() =>
    {
        m_CallBack.Invoke();
        EngineLog.Info($"Tweener {m_AnimType} OnComplete");
    });

    private Tween CreateMotion() => (m_AnimType, m_Trans, m_Image) switch
    {
        (AnimType.Move, { } node, _) => node.MoveTo(new Vector2(m_Value.X, m_Value.Y), m_Time),
        (AnimType.PunchRotate, { } node, _) => node.Wobble(m_Value.Z, m_Time, m_Vibrato),
        (AnimType.Rotate, { } node, _) => node.TurnBy(m_Value.Z, m_Time),
        (AnimType.Jump, { } node, _) => node.JumpLocalTo(new Vector2(m_Value.X, m_Value.Y), JumpHeight, 1, m_Time),
        (AnimType.Fade, _, { } image) => image.FadeTo(m_Value.Z, m_Time),
        _ => throw new InvalidOperationException($"A {m_AnimType} step has no target."),
    };
}
