using System.Runtime.InteropServices;

namespace Tarnhold.Engine;

/// <summary>One pass through a clip, resampled to the mixer's rate.</summary>
internal sealed class Playhead
{
    // A wave that is cut off clicks, so holding and ending take a hundredth of a second.
    private const float FadePerFrame = 100f / Mixer.SampleRate;

    private readonly SoundClip clip;
    private readonly PackedBlocks blocks;
    private SoundCodec.Reader reader;

    // The four frames around the position, which lies the given fraction of the way from "from" to "to".
    private Vector2 before, from, to, after;
    private double fraction = 3;
    private int framesPastEnd;
    private bool hasRunDry;
    private float fade;

    public Playhead(SoundClip clip, bool fadeIn = false)
    {
        fade = fadeIn ? 0 : 1;
        this.clip = clip;
        blocks = clip.OpenBlocks();
        reader = new SoundCodec.Reader(blocks);
    }

    /// <summary>Keeps its place in silence.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Fades out for good.</summary>
    public bool IsEnding { get; set; }

    public bool IsFinished => framesPastEnd > 2 || (IsEnding && fade == 0) || hasRunDry;

    public void AddTo(Span<float> interleavedStereo, float pitch, float volume, bool loop)
    {
        double stride = (double)pitch * clip.SampleRate / Mixer.SampleRate;
        if (!(stride > 0))
            return;

        float fadeChange = IsHeld || IsEnding ? -FadePerFrame : FadePerFrame;
        foreach (ref var frame in MemoryMarshal.Cast<float, Vector2>(interleavedStereo))
        {
            float nextFade = Math.Clamp(fade + fadeChange, 0, 1);
            if (nextFade == 0)
            {
                fade = 0;
                return;
            }

            for (; fraction >= 1; fraction--)
            {
                // A part of a long clip that is late from its file leaves a gap rather than stopping the device.
                if (!TryRead(loop, out Vector2 next))
                    return;
                (before, from, to, after) = (from, to, after, next);
            }

            fade = nextFade;
            frame += Interpolate((float)fraction) * (volume * fade);
            fraction += stride;
        }
    }

    private bool TryRead(bool loop, out Vector2 frame)
    {
        if (reader.FramesRead == clip.FrameCount)
        {
            if (!loop)
            {
                framesPastEnd++;
                frame = Vector2.Zero;
                return true;
            }
            reader = new SoundCodec.Reader(blocks);
        }

        if (reader.TryNext(out frame))
            return true;
        hasRunDry = blocks.HasFailed;
        return false;
    }

    /// <summary>The Catmull-Rom curve through the four frames.</summary>
    private Vector2 Interpolate(float t)
    {
        var cubic = 3 * (from - to) + after - before;
        var square = 2 * before - 5 * from + 4 * to - after;
        return from + 0.5f * t * (to - before + t * (square + t * cubic));
    }
}
