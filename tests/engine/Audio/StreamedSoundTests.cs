namespace Tarnhold.Tests;

/// <summary>Long clips are read from their bundle while they play.</summary>
public sealed class StreamedSoundTests : EngineTest
{
    private const int ClipRate = 32000;

    // Longer than a bundle holds in memory, and many parts of reading long; it never reaches zero.
    private static readonly Lazy<byte[]> s_long =
        new(() => Encode(seconds: 20, time => 0.5 + 0.3 * Math.Sin(Math.Tau * 3 * time)));

    [Fact]
    public void A_long_clip_sounds_as_it_would_from_memory_through_every_part_and_round_its_loop()
    {
        float[] expected = Hear(new SoundClip("whole", s_long.Value), seconds: 23);

        float[] streamed = Hear(Open(s_long.Value).Load<SoundClip>("music")!, seconds: 23);

        Assert.Equal(expected.Length, streamed.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], streamed[i], 1e-6f);
    }

    [Fact]
    public void A_long_clip_whose_bundle_closes_falls_silent_and_the_device_goes_on()
    {
        Bundle bundle = Open(s_long.Value);
        var mixer = new Mixer();
        Voice voice = mixer.AddVoice();
        voice.Clip = bundle.Load<SoundClip>("music");
        voice.Play();
        bundle.Unload(destroyAssets: true);

        var buffer = new float[2 * 512];
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (voice.IsPlaying && DateTime.UtcNow < deadline)
        {
            mixer.Mix(buffer);
            Thread.Sleep(0);
        }

        Assert.False(voice.IsPlaying);
        mixer.Mix(buffer);
        Assert.All(buffer, sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_long_clip_with_a_flipped_byte_is_refused_when_it_is_loaded()
    {
        byte[] damaged = Write(s_long.Value);
        damaged[^1000] ^= 1;

        var damage = Assert.Throws<BundleException>(() => Bundle.Open("sounds", damaged).Load<SoundClip>("music"));

        Assert.Equal("The bundle sounds is damaged.", damage.Message);
    }

    private static Bundle Open(byte[] clip) => Bundle.Open("sounds", Write(clip));

    private static byte[] Write(byte[] clip)
    {
        var writer = new BundleWriter();
        writer.Add("music", AssetKind.Sound, clip);
        return writer.ToBytes();
    }

    private static byte[] Encode(double seconds, Func<double, double> wave)
    {
        var frames = new Vector2[(int)(seconds * ClipRate)];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = new Vector2((float)wave((double)i / ClipRate));
        return SoundCodec.Encode(frames, ClipRate);
    }

    /// <summary>
    /// The left channel of a looping clip, pulled in small buffers faster than a device would. Where a part was not
    /// yet read the mixer leaves silence and goes on later from the same place, so the silence is left out here.
    /// </summary>
    private static float[] Hear(SoundClip clip, double seconds)
    {
        var mixer = new Mixer();
        Voice voice = mixer.AddVoice();
        voice.Clip = clip;
        voice.Loop = true;
        voice.Play();

        var heard = new List<float>();
        var buffer = new float[2 * 512];
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (heard.Count < seconds * Mixer.SampleRate && DateTime.UtcNow < deadline)
        {
            mixer.Mix(buffer);
            int before = heard.Count;
            for (int i = 0; i < buffer.Length; i += 2)
            {
                if (buffer[i] != 0)
                    heard.Add(buffer[i]);
            }

            if (heard.Count == before)
                Thread.Sleep(1);
        }

        return [.. heard.Take((int)(seconds * Mixer.SampleRate))];
    }
}
