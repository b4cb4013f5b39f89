namespace Tarnhold.Engine;

/// <summary>What text is set for. Chinese and Japanese share characters but draw them differently.</summary>
public enum Script
{
    Latin,
    Chinese,
    Japanese,
}
