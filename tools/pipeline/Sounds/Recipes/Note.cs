namespace Tarnhold.Pipeline;

/// <param name="Start">In seconds.</param>
/// <param name="Length">Seconds until the key is let go.</param>
/// <param name="Key">The pitch in semitones, middle C being 60.</param>
/// <param name="Force">How hard it is played, 1 being fortissimo.</param>
internal readonly record struct Note(double Start, double Length, int Key, float Force)
{
    public const int MiddleC = 60;

    public float Hertz => 440 * MathF.Pow(2, (Key - 69) / 12f);
}
