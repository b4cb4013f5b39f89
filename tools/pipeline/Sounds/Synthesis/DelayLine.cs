namespace Tarnhold.Pipeline;

/// <summary>Gives back each sample a fixed number of frames later.</summary>
internal sealed class DelayLine(int length)
{
    private const float Diffusion = 0.65f;

    private readonly float[] samples = new float[length];
    private int at;

    public int Length => samples.Length;

    public float Oldest => samples[at];

    public void Push(float sample)
    {
        samples[at] = sample;
        if (++at == samples.Length)
            at = 0;
    }

    /// <summary>Uses the line as an all-pass, which smears a sound in time and leaves its colour alone.</summary>
    public float Diffuse(float sample)
    {
        float fed = sample + Diffusion * Oldest;
        float smeared = Oldest - Diffusion * fed;
        Push(fed);
        return smeared;
    }
}
