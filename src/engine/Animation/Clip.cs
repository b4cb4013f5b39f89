/*
 * Moves a set of tracks along one shared clock. Playing only sets the state; each frame then
 * advances Time, whose setter makes every track write its value to its node. At the end the clip
 * wraps for another pass or stops and raises OnEnd, which a call to Stop alone does not do.
 */
namespace Tarnhold.Engine;

/// <summary>A keyframed animation that lasts until its latest key.</summary>
public sealed class Clip : Component, IChecksContent
{
    public ClipTrack[] Tracks = [];
    public bool PlayOnEnable;

    /// <summary>How often it plays in a row; -1 for ever.</summary>
    public int Passes = 1;

    public Signal OnEnd = new();

    private int _passesLeft;

    public bool IsPlaying { get; private set; }

    public float Speed { get; set; } = 1;

    /// <summary>The position in seconds. Setting it shows that moment.</summary>
    public float Time
    {
        get;
        set
        {
            field = value;
            foreach (ClipTrack track in Tracks)
                track.Show(value);
        }
    }

    public float Length
    {
        get
        {
            float length = 0;
            // Looks at last keys only, which relies on keys in order and on no track being empty;
            // FindContentProblems reports tracks that break this. Two keys at the same time are
            // allowed.
            foreach (ClipTrack track in Tracks)
                length = Math.Max(length, track.Keys[^1].X);
            return length;
        }
    }

    /// <summary>Plays from the start, unless it is playing already.</summary>
    public void Play()
    {
        if (!IsPlaying)
            PlayFrom(0);
    }

    public void PlayFrom(float seconds)
    {
        IsPlaying = true;
        _passesLeft = Passes;
        Time = seconds;
    }

    public void Stop() => IsPlaying = false;

    public IEnumerable<string> FindContentProblems() => Tracks
        .Where(track => track.Keys.Length == 0 || track.Keys.Zip(track.Keys.Skip(1)).Any(k => k.First.X > k.Second.X))
        .Select(track => $"The {track.Property} track of {track.Node.Name} needs keys, in order of time.");

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;

        float length = Length;
        float time = Time + Clock.Delta * Speed;
        if (time < length)
        {
            // Wrapping keeps the overshoot: with a length of 2, a time of 2.3 goes on at 0.3.
            // Passes of 3 wraps twice and ends the third time. A length of 0 ends at once,
            // whatever Passes says, as there is nothing to wrap by.
            Time = time;
        }
        else if (length > 0 && (Passes < 0 || --_passesLeft > 0))
        {
            Time = time % length;
        }
        else
        {
            // Shows the final keys exactly, then stops before invoking OnEnd, so that a handler
            // can call Play and have it take effect.
            Time = length;
            Stop();
            OnEnd.Invoke();
        }
    }
}
