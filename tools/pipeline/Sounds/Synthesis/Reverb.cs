using System.Runtime.InteropServices;

namespace Tarnhold.Pipeline;

/// <summary>A room: sixteen delay lines, each of which feeds all the others and loses some treble on the way.</summary>
internal sealed class Reverb
{
    private const int LineCount = 16;

    // Keeps the lines clear of denormal numbers, which are very slow, while the room is silent.
    private const float Floor = 1e-12f;

    // A reflection. Applied to the rows and columns of the lines as a square, it mixes them evenly and loses nothing.
    private static readonly Matrix4x4 Scatter = Matrix4x4.Identity - Matrix4x4.Create(0.5f);

    private readonly DelayLine[] lines;
    private readonly DelayLine[] leftDiffusers;
    private readonly DelayLine[] rightDiffusers;
    private readonly float[] falls;
    private readonly float[] damped = new float[LineCount];
    private readonly float toneRate;
    private readonly float outputGain;

    /// <param name="decay">Seconds to fall by 60 dB. A longer decay also makes the room larger.</param>
    /// <param name="tone">The frequency above which the walls swallow sound.</param>
    /// <param name="sampleRate">Frames a second.</param>
    public Reverb(float decay, float tone, int sampleRate)
    {
        float size = Math.Clamp(decay / 3, 0.3f, 1);
        DelayLine Line(float milliseconds) => new((int)(milliseconds * size * sampleRate / 1000) | 1);

        // Lengths in no simple ratio, so that echoes do not pile up into a pitch.
        lines = [.. Enumerable.Range(0, LineCount).Select(index => Line(37 * MathF.Pow(1.0937f, index)))];
        leftDiffusers = [Line(4.7f), Line(8.3f), Line(13.9f)];
        rightDiffusers = [Line(5.3f), Line(7.7f), Line(14.9f)];
        falls = [.. lines.Select(line => Levels.FallPerStep(decay * sampleRate / line.Length))];
        toneRate = Filter.SmoothingRate(tone, sampleRate);

        // A longer decay stores more energy; this gives back about as much as went in.
        outputGain = MathF.Sqrt((1 - falls.Average(fall => fall * fall)) * 2 / LineCount);
    }

    public Vector2 Next(Vector2 input)
    {
        float left = Diffuse(leftDiffusers, input.X + Floor);
        float right = Diffuse(rightDiffusers, input.Y + Floor);

        var output = Vector2.Zero;
        for (int i = 0; i < LineCount; i += 2)
            output += new Vector2(Damp(i), Damp(i + 1));

        var square = Scatter * MemoryMarshal.Cast<float, Matrix4x4>(damped)[0] * Scatter;
        var scattered = MemoryMarshal.Cast<Matrix4x4, float>(new Span<Matrix4x4>(ref square));
        for (int i = 0; i < LineCount; i += 2)
        {
            lines[i].Push(scattered[i] + left);
            lines[i + 1].Push(scattered[i + 1] + right);
        }
        return output * outputGain;
    }

    private static float Diffuse(DelayLine[] diffusers, float sample)
    {
        foreach (var diffuser in diffusers)
            sample = diffuser.Diffuse(sample);
        return sample;
    }

    private float Damp(int line) => damped[line] += (lines[line].Oldest * falls[line] - damped[line]) * toneRate;
}
