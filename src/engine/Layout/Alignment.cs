namespace Tarnhold.Engine;

/// <summary>Start is the left or the top.</summary>
public enum Alignment
{
    Start,
    Center,
    End,
}
