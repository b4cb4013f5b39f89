namespace Tarnhold.Engine;

/// <summary>How an image grows as its fill amount goes from 0 to 1.</summary>
public enum FillKind
{
    None,
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}
