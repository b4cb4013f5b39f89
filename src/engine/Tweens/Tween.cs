namespace Tarnhold.Engine;

/// <summary>
/// A change over game time. It plays as soon as it is made, takes its start value when it first moves, and is dropped
/// at its end unless it is kept. It goes on while its object is inactive, and dies with that object.
/// </summary>
public abstract class Tween
{
    public const int Endless = -1;

    private const double Tolerance = 1e-4;

    private Action? _onEnd;
    private Action? _onRewound;
    private Action? _onPlay;
    private Action? _onPause;
    private float _delay;
    private int _passes = 1;
    private Repetition _repetition;
    private double _time;
    private bool _isKept;
    private bool _isBackwards;
    private bool _hasBegun;

    private protected Tween(SceneObject? owner, object? target)
    {
        Owner = owner;
        Target = target;
        Run.Current.Tweens.Add(this);
    }

    /// <summary>Which callbacks a jump in time runs.</summary>
    internal enum Callbacks
    {
        None,
        OwnOnly,
        All,
    }

    public bool IsPlaying { get; private set; } = true;

    public bool HasEnded { get; private set; }

    public bool IsStopped { get; private set; }

    internal SceneObject? Owner { get; }

    internal object? Target { get; }

    /// <summary>A sequence drives it, so the runner does not.</summary>
    internal bool IsNested { get; set; }

    /// <summary>The delay and all passes.</summary>
    internal double TotalSeconds =>
        _delay + (_passes == Endless && PassSeconds > 0 ? double.PositiveInfinity : PassSeconds * Math.Abs(_passes));

    /// <summary>Changes whenever it is moved or stopped from outside, perhaps by one of its own callbacks.</summary>
    private protected int Interruptions { get; private set; }

    private protected Ease Curve { get; set; } = Ease.Out;

    private protected abstract double PassSeconds { get; }

    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    public Tween After(float delaySeconds)
    {
        _delay = delaySeconds;
        return this;
    }

    public Tween Repeat(int passes, Repetition repetition = Repetition.FromStart)
    {
        _passes = passes;
        _repetition = repetition;
        return this;
    }

    /// <summary>Keeps it after its end, so that it can be played again.</summary>
    public Tween Keep()
    {
        _isKept = true;
        return this;
    }

    /// <summary>Sets what runs at the end, in place of any earlier action.</summary>
    public Tween Then(Action? onEnd)
    {
        _onEnd = onEnd;
        return this;
    }

    /// <summary>Sets what runs when playing backwards reaches the start, in place of any earlier action.</summary>
    public Tween WhenRewound(Action? onRewound)
    {
        _onRewound = onRewound;
        return this;
    }

    /// <summary>Sets what runs when it is set playing, and when it pauses or ends.</summary>
    public Tween WhenToggled(Action onPlay, Action onPause)
    {
        _onPlay = onPlay;
        _onPause = onPause;
        return this;
    }

    public Tween Pause()
    {
        SetPlaying(false);
        return this;
    }

    /// <summary>Plays on from where it stands. At its end already, it stays there.</summary>
    public void PlayForward()
    {
        _isBackwards = false;
        SetPlaying(!HasEnded);
    }

    public void PlayBackwards()
    {
        _isBackwards = true;
        SetPlaying(_time > 0 || HasEnded);
    }

    public void Restart()
    {
        Interruptions++;
        Unwind();
        PlayForward();
    }

    /// <summary>Jumps to the start and pauses.</summary>
    public void Rewind()
    {
        Interruptions++;
        Unwind();
        SetPlaying(false);
    }

    /// <summary>
    /// Jumps to the end and runs its own end action, unless silent; what is inside a sequence runs no callbacks. An
    /// endless tween has no end, and plays on.
    /// </summary>
    public void Finish(bool silently = false)
    {
        if (IsStopped || double.IsInfinity(TotalSeconds))
            return;

        Interruptions++;
        MoveTo(TotalSeconds, silently ? Callbacks.None : Callbacks.OwnOnly);
    }

    /// <summary>Drops it where it stands, for good.</summary>
    public void Stop()
    {
        Interruptions++;
        IsStopped = true;
        IsPlaying = false;
    }

    internal void Advance(float seconds)
    {
        if (!_isBackwards)
        {
            MoveTo(_time + seconds, Callbacks.All);
        }
        else if (_time > seconds + Tolerance)
        {
            MoveTo(_time - seconds, Callbacks.None);
        }
        else
        {
            Rewind();
            Faults.Guard(_onRewound, Owner);
        }
    }

    /// <summary>Back to the start, with everything in it ready to happen again.</summary>
    internal void Unwind()
    {
        _time = 0;
        HasEnded = false;
        if (_hasBegun && !IsStopped)
            ShowStart();
    }

    internal void MoveTo(double time, Callbacks callbacks)
    {
        bool atEnd = time >= TotalSeconds - Tolerance;
        if (IsStopped || (atEnd && HasEnded))
            return;

        int interruptions = Interruptions;
        long lastPass = PassAt(_time);
        _time = atEnd ? TotalSeconds : time;
        HasEnded = false;
        if (_time < _delay && !_hasBegun)
            return;

        _hasBegun = true;
        bool notify = callbacks == Callbacks.All;
        long pass = PassAt(_time);
        if (pass > lastPass && _repetition == Repetition.FromStart)
        {
            Show(PassSeconds, notify);
            if (interruptions != Interruptions)
                return;
            ShowStart();
        }

        double inPass = atEnd ? PassSeconds : Math.Max(0, _time - _delay - pass * PassSeconds);
        Show(_repetition == Repetition.BackAndForth && pass % 2 == 1 ? PassSeconds - inPass : inPass, notify);
        if (atEnd && interruptions == Interruptions)
            End(callbacks);
    }

    /// <summary>Shows the state at a time within one pass.</summary>
    private protected abstract void Show(double seconds, bool runCallbacks);

    private protected abstract void ShowStart();

    private long PassAt(double time)
    {
        long pass = PassSeconds > 0 ? (long)(Math.Max(0, time - _delay) / PassSeconds) : 0;
        return _passes == Endless ? pass : Math.Min(pass, _passes - 1);
    }

    private void End(Callbacks callbacks)
    {
        HasEnded = true;
        if (!IsNested)
        {
            SetPlaying(false);
            IsStopped = !_isKept;
        }

        if (callbacks != Callbacks.None)
            Faults.Guard(_onEnd, Owner);
    }

    private void SetPlaying(bool playing)
    {
        if (playing == IsPlaying || IsStopped)
            return;

        IsPlaying = playing;
        Faults.Guard(playing ? _onPlay : _onPause, Owner);
    }
}
