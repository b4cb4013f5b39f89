namespace Tarnhold.Engine;

public enum Repetition
{
    FromStart,

    /// <summary>Every second pass runs backwards.</summary>
    BackAndForth,
}
