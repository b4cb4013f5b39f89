namespace Tarnhold.Game;

/// <summary>What the doctor makes of a thermometer's reading.</summary>
public enum Diagnosis
{
    TooLow,
    Mild,
    Fever,
    TooHigh,
}
