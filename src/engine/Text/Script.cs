namespace Tarnhold.Engine;

/// <summary>The writing that text is set for. Chinese and Japanese share characters but draw them differently.</summary>
public enum Script
{
    Latin,
    Chinese,
    Japanese,
}
