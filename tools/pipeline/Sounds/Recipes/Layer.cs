/*
 * Holds one layer of an instrument, read and checked from its recipe. The constructor refuses
 * unknown keys, reads each value within its range or falls back to a default, and then checks the
 * rules that tie two values together. A property that is null was not given in the recipe. DecayAt
 * combines Decay and Damping for the pitch of a note.
 */
namespace Tarnhold.Pipeline;

/// <summary>A wave, a filter and an envelope. The keys are explained in <c>docs/sound.md</c>.</summary>
internal sealed class Layer
{
    private const float MiddleCHertz = 261.63f;

    public Layer(YamlMap layer)
    {
        layer.AllowOnly(
            "wave", "level", "ratio", "unison", "partials", "ratios", "glide", "vibrato",
            "attack", "decay", "damping", "flutter", "lowpass", "bandpass", "highpass", "q", "sweep");

        var wave = layer.Require("wave").AsOneOf("wave", "sine", "saw", "noise", "struck", "plucked");
        Wave = Enum.Parse<Wave>(wave, ignoreCase: true);
        Level = layer["level"]?.AsFloatIn(-60, 20) ?? 0;
        Ratio = layer["ratio"]?.AsFloatIn(0.1f, 40) ?? 1;
        Unison = layer["unison"]?.AsFloatsIn(-100, 100) ?? [0];
        Partials = layer["partials"]?.AsFloatsIn(0, 1) ?? [1];
        // Without 'ratios' the partials are whole multiples: three partials get 1, 2 and 3. With
        // 'ratios' alone, Partials is the single 1, so only one ratio passes the length check
        // below.
        Ratios = layer["ratios"]?.AsFloatsIn(0.1f, 40) ?? [.. Partials.Select((_, index) => index + 1f)];
        Glide = layer["glide"]?.AsPositivePair();
        Vibrato = layer["vibrato"]?.AsPositivePair();
        Attack = layer["attack"]?.AsFloatIn(0.0001f, 20) ?? 0.001f;
        Decay = layer["decay"]?.AsFloatIn(0.005f, 30);
        Damping = layer["damping"]?.AsFloatIn(0, 2) ?? 0;
        Flutter = layer["flutter"]?.AsPositivePair();
        Lowpass = layer["lowpass"]?.AsFloatIn(20, 15000);
        Bandpass = layer["bandpass"]?.AsFloatIn(20, 15000);
        Highpass = layer["highpass"]?.AsFloatIn(20, 15000);
        Q = layer["q"]?.AsFloatIn(0.3f, 50) ?? 0.7f;
        Sweep = layer["sweep"]?.AsPositivePair();

        if (Ratios.Length != Partials.Length)
            throw new ContentException(layer.At, "'ratios' and 'partials' differ in length.");
        // Envelope applies no decay to these two waves.
        if (Wave is Wave.Struck or Wave.Plucked && Decay is null)
            throw new ContentException(layer.At, $"A {wave} layer needs a 'decay'.");
    }

    public Wave Wave { get; }
    public float Level { get; }
    public float Ratio { get; }
    public float[] Unison { get; }
    public float[] Partials { get; }
    public float[] Ratios { get; }
    public (float From, float Seconds)? Glide { get; }
    public (float Hertz, float Cents)? Vibrato { get; }
    public float Attack { get; }
    public float? Decay { get; }
    public float Damping { get; }
    public (float Hertz, float Depth)? Flutter { get; }
    public float? Lowpass { get; }
    public float? Bandpass { get; }
    public float? Highpass { get; }
    public float Q { get; }
    public (float From, float Seconds)? Sweep { get; }

    /// <summary>Seconds to fall by 60 dB. Damping makes what is above middle C die sooner.</summary>
    public float DecayAt(float hertz) =>
        Decay * MathF.Pow(Math.Max(1, hertz / MiddleCHertz), -Damping) ?? float.PositiveInfinity;
}
