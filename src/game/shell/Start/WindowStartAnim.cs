namespace Tarnhold.Game;

/// <summary>What plays at the first press of the start button.</summary>
public sealed class WindowStartAnim : Component
{
    public Clip m_Anim = null!;

    /// <summary>Whether it has played to its end.</summary>
    public bool isShow;

    internal Action? OnAnimEndCall { get; set; }

    /// <summary>The clip calls this at its end.</summary>
    public void AnimEnd() => OnAnimEndCall?.Invoke();
}
