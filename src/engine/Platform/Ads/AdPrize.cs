namespace Tarnhold.Engine;

/// <summary>The reward that the mediation service reports for an ad watched to its end.</summary>
public readonly record struct AdPrize(string Label, int Amount);
