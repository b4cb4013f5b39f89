namespace Tarnhold.Engine;

/// <summary>What shows a run to the player.</summary>
public interface IDisplay
{
    /// <summary>Whether what a full-screen plain colour hid in the frame taken last is still being decoded.</summary>
    bool IsDecodingCovered { get; }
}
