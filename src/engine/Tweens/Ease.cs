namespace Tarnhold.Engine;

public enum Ease
{
    Linear,

    /// <summary>Starts slowly.</summary>
    In,

    /// <summary>Ends slowly.</summary>
    Out,

    InOut,

    /// <summary>Passes the target and settles back.</summary>
    Overshoot,

    /// <summary>Stays at the start, and jumps at the end.</summary>
    Hold,
}
