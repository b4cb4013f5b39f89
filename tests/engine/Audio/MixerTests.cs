/*
 * Plays computed waves through a Mixer with one Voice and checks the samples that come out. Clip
 * encodes a wave into a SoundClip and Listen pulls the next stretch from the mixer. Successive
 * Listen calls go on from where the last one ended, so the expected values depend on the order of
 * the calls.
 */
namespace Tarnhold.Tests;

public class MixerTests
{
    private const int ClipRate = 32000;

    private readonly Mixer mixer = new();
    private readonly Voice voice;

    public MixerTests() => voice = mixer.AddVoice();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    [InlineData(2.5f)]
    public void A_loop_plays_as_one_clean_tone_at_the_voices_pitch(float pitch)
    {
        // 0.05 s of 400 Hz is 20 whole cycles, so the end meets the start and a fault at the
        // loop's seam would show as a break in the tone.
        voice.Clip = Clip(0.05, time => 0.5 * Math.Sin(Math.Tau * 400 * time));
        voice.Loop = true;
        voice.Pitch = pitch;
        voice.Play();

        var heard = Listen(1);

        for (int i = 1000; i < heard.Length; i++)
            Assert.Equal(0.5 * Math.Sin(Math.Tau * 400 * pitch * i / Mixer.SampleRate), heard[i], 0.001);
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_and_play_starts_it_again()
    {
        // The wave's value is its own time in seconds, so a sample tells how far the clip has
        // played: 0.1 after 0.1 s.
        voice.Clip = Clip(0.2, time => time);
        voice.Play();
        Assert.Equal(0, Listen(0.21)[^1]);
        Assert.False(voice.IsPlaying);

        voice.Play();
        Assert.Equal(0.1, Listen(0.1)[^1], 0.001);
    }

    [Fact]
    public void One_shots_lie_over_the_clip_and_pause_with_it()
    {
        voice.Clip = Clip(1, _ => 0.25);
        voice.Play();
        voice.PlayOnce(Clip(0.5, time => time));
        Assert.Equal(0.25 + 0.1, Listen(0.1)[^1], 0.001);

        voice.Pause();
        var pausing = Listen(1);
        Assert.False(voice.IsPlaying);
        // The first sample is still near 0.25 + 0.1, so a pause fades the sound out instead of
        // cutting it.
        Assert.Equal(0.35, pausing[0], 0.01);
        Assert.Equal(0, pausing[^1]);

        // A one-shot started during the pause sounds at once, while the paused ramp waits near 0.1
        // and reaches about 0.2 after Play and another 0.1 s.
        voice.PlayOnce(Clip(0.1, _ => 0.5));
        Assert.Equal(0.5, Listen(0.2)[1000], 0.001);

        voice.Play();
        Assert.Equal(0.25 + 0.2, Listen(0.1)[^1], 0.02);

        voice.Stop();
        Assert.Equal(0, Listen(0.02)[^1]);
    }

    [Fact]
    public void One_shots_do_not_pile_up_while_no_device_listens()
    {
        var clip = Clip(0.1, _ => 0.01);
        for (int i = 0; i < 1000; i++)
            voice.PlayOnce(clip);

        Assert.Equal(0.01 * Voice.MaxOneShots, Listen(0.05)[^1], 0.001);
    }

    [Fact]
    public void A_loud_mix_stays_within_full_scale_and_allocates_nothing()
    {
        var loud = Clip(0.1, time => 0.9 * Math.Sin(Math.Tau * 100 * time));
        voice.Clip = loud;
        voice.Loop = true;
        voice.Play();
        voice.PlayOnce(loud);
        // Two waves of 0.9 in step add up to 1.8, so the mixer has to hold the peak down to 1.
        Assert.InRange(Listen(0.05).Max(Math.Abs), 0.95f, 1f);

        // The buffer holds half a second of stereo, in which the one-shot ends and the loop goes
        // round, so the count covers both.
        var buffer = new float[Mixer.SampleRate];
        long before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Mix(buffer);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(220, 0.05, 0.00005)]
    [InlineData(ClipRate / 2, 1, 0.02)]
    public void Packing_keeps_a_quiet_tone_free_of_hiss_and_survives_the_harshest(int hertz, double size, double error)
    {
        // A cosine, because at half the clip rate it swings between +size and -size on successive
        // frames, where a sine would be zero on each.
        double Wave(double time) => size * Math.Cos(Math.Tau * hertz * time);

        var frames = Clip(0.101, Wave).Decode();

        for (int i = 100; i < frames.Length; i++)
        {
            Assert.Equal(Wave((double)i / ClipRate), frames[i].X, error);
            Assert.Equal(-Wave((double)i / ClipRate), frames[i].Y, error);
        }
    }

    [Fact]
    public void A_clip_cut_short_is_refused_before_it_reaches_the_device() =>
        Assert.Throws<InvalidDataException>(() =>
            new SoundClip("cut", SoundCodec.Encode(new Vector2[100], ClipRate)[..^1]));

    private static SoundClip Clip(double seconds, Func<double, double> wave)
    {
        var frames = new Vector2[(int)Math.Round(seconds * ClipRate)];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = new Vector2(1, -1) * (float)wave((double)i / ClipRate);
        return new SoundClip("test", SoundCodec.Encode(frames, ClipRate));
    }

    /// <summary>The left channel of the next stretch, pulled in small buffers as a device would.</summary>
    private float[] Listen(double seconds)
    {
        var stereo = new float[2 * (int)Math.Round(seconds * Mixer.SampleRate)];
        for (int start = 0; start < stereo.Length; start += 512)
            mixer.Mix(stereo.AsSpan(start, Math.Min(512, stereo.Length - start)));
        return [.. stereo.Where((_, index) => index % 2 == 0)];
    }
}
