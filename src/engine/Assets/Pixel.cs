namespace Tarnhold.Engine;

/// <summary>One pixel of a <see cref="Texture"/>, with straight alpha.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A);
