namespace Tarnhold.Engine;

/// <summary>Sums the voices for the sound device. Sounds advance only as the device pulls from it.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    // Samples up to this size pass untouched; larger ones are bent so that they never pass full scale.
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Raised, on the game's thread, whenever one of the voices starts a clip or a one-shot.</summary>
    public event Action<SoundClip>? Started;

    public float Volume { get; set; } = 1;

    public Voice AddVoice()
    {
        var voice = new Voice(gate);
        voice.Started += OnStarted;
        lock (gate)
            voices.Add(voice);
        return voice;
    }

    public void RemoveVoice(Voice voice)
    {
        voice.Started -= OnStarted;
        lock (gate)
            voices.Remove(voice);
    }

    /// <summary>Overwrites the buffer with the next stretch of sound. Safe on any thread; allocates nothing.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(interleavedStereo, Volume);
        }

        foreach (ref float sample in interleavedStereo)
        {
            float excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    private void OnStarted(SoundClip clip) => Started?.Invoke(clip);
}
