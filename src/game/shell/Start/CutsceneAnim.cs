namespace Tarnhold.Game;

/// <summary>An animated shot of the opening. Its clip plays when its object is switched on.</summary>
public abstract class CutsceneAnim : Component
{
    private Action? OnEndCall;

    public void PlayAnim(Action? callback) => OnEndCall = callback;

    /// <summary>The clip calls this at its end.</summary>
    public void AnimEnd() => OnEndCall?.Invoke();
}

/// <summary>Money changes hands.</summary>
public sealed class PayMoneyAnim : CutsceneAnim;

/// <summary>The brawl.</summary>
public sealed class EndAnim : CutsceneAnim;
