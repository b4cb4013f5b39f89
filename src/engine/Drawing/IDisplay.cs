namespace Tarnhold.Engine;

/// <summary>What shows a run to the player.</summary>
public interface IDisplay
{
    /// <summary>Whether what an opaque cover hid in the frame taken last is still being decoded.</summary>
    bool IsDecodingCovered { get; }
}
