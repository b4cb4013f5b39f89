namespace Tarnhold.Engine;

/// <summary>
/// One source of sound: a clip, and any one-shots laid over it. The game drives it from its own thread while the
/// <see cref="Mixer"/> that made it reads it from the device's.
/// </summary>
public sealed class Voice
{
    /// <summary>How many sounds can lie over the clip; one more pushes out the oldest.</summary>
    public const int MaxOneShots = 16;

    private readonly Lock gate;

    // The one-shots, and earlier passes of the clip while they fade out.
    private readonly List<Playhead> overlays = [];
    private Playhead? current;

    internal Voice(Lock gate) => this.gate = gate;

    /// <summary>Raised, on the caller's thread, by <see cref="Play"/> and <see cref="PlayOnce"/>.</summary>
    public event Action<SoundClip>? Started;

    /// <summary>What <see cref="Play"/> plays. Changing it ends the clip that was playing.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            lock (gate)
                EndCurrent();
        }
    }

    public bool Loop { get; set; }

    /// <summary>The speed of the clip and the one-shots: 2 is an octave up, and 0 stands still.</summary>
    public float Pitch { get; set; } = 1;

    public float Volume { get; set; } = 1;

    /// <summary>Whether the clip is playing. One-shots do not count.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (gate)
                return current is { IsHeld: false, IsFinished: false };
        }
    }

    /// <summary>Plays the clip from its start, and lets paused one-shots go on.</summary>
    public void Play()
    {
        lock (gate)
        {
            EndCurrent();

            // A loop begins in the middle of its own echo.
            current = Clip is null ? null : new Playhead(Clip, fadeIn: Loop);
            overlays.ForEach(overlay => overlay.IsHeld = false);
        }
        if (Clip is not null)
            Started?.Invoke(Clip);
    }

    /// <summary>Plays a sound over whatever is playing. It is heard even if the voice was paused or stopped.</summary>
    public void PlayOnce(SoundClip clip)
    {
        lock (gate)
            AddOverlay(new Playhead(clip));
        Started?.Invoke(clip);
    }

    /// <summary>Silences the clip, and holds the one-shots until the next <see cref="Play"/>.</summary>
    public void Pause()
    {
        lock (gate)
        {
            current?.IsHeld = true;
            overlays.ForEach(overlay => overlay.IsHeld = true);
        }
    }

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        lock (gate)
        {
            EndCurrent();
            overlays.ForEach(overlay => overlay.IsEnding = true);
        }
    }

    /// <summary>Called with the gate held.</summary>
    internal void AddTo(Span<float> interleavedStereo, float masterVolume)
    {
        float volume = Volume * masterVolume;
        current?.AddTo(interleavedStereo, Pitch, volume, Loop);
        for (int i = overlays.Count - 1; i >= 0; i--)
        {
            overlays[i].AddTo(interleavedStereo, Pitch, volume, loop: false);
            if (overlays[i].IsFinished)
                overlays.RemoveAt(i);
        }
    }

    private void EndCurrent()
    {
        if (current is null)
            return;

        current.IsEnding = true;
        AddOverlay(current);
        current = null;
    }

    private void AddOverlay(Playhead playhead)
    {
        if (overlays.Count == MaxOneShots)
            overlays.RemoveAt(0);
        overlays.Add(playhead);
    }
}
