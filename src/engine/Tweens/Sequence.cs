namespace Tarnhold.Engine;

/// <summary>Tweens and calls on one time line. A tween that is put in belongs to the sequence from then on.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _entries = [];
    private double _length;
    private double _lastStart;
    private double _shown;

    /// <param name="owner">The sequence dies with this component's object.</param>
    public Sequence(Component owner)
        : base(owner.SceneObject, null) => Curve = Ease.Linear;

    private protected override double PassSeconds => _length;

    /// <summary>Appends a tween after everything so far.</summary>
    public Sequence Add(Tween tween) => At(_lastStart = _length, tween);

    /// <summary>Plays a tween alongside the one appended last.</summary>
    public Sequence With(Tween tween) => At(_lastStart, tween);

    public Sequence At(double seconds, Tween tween)
    {
        tween.IsNested = true;
        _entries.Insert(_entries.FindLastIndex(entry => entry.Start <= seconds) + 1, (seconds, tween));
        _length = Math.Max(_length, seconds + tween.TotalSeconds);
        return this;
    }

    /// <summary>Appends a gap.</summary>
    public Sequence Wait(float seconds)
    {
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    /// <summary>Appends a call, which runs only when the sequence plays forward over it.</summary>
    public Sequence Call(Action action) => Add(Moment(action));

    public Sequence CallAt(double seconds, Action action) => At(seconds, Moment(action));

    private protected override void Show(double seconds, bool runCallbacks)
    {
        double time = seconds >= _length ? _length : Curve.Apply((float)(seconds / _length)) * _length;
        if (time < _shown)
            UnwindAfter(time);
        _shown = time;

        int interruptions = Interruptions;
        for (int i = 0; i < _entries.Count && _entries[i].Start <= time && interruptions == Interruptions; i++)
            _entries[i].Tween.MoveTo(time - _entries[i].Start, runCallbacks ? Callbacks.All : Callbacks.None);
    }

    private protected override void ShowStart()
    {
        UnwindAfter(-1);
        _shown = 0;
    }

    private Tween Moment(Action action) =>
        new ValueTween<bool>(Owner, null, 0, static () => false, static (_, _) => { }).Then(action);

    /// <summary>Latest first, so that of several tweens of one value the earliest has the last word.</summary>
    private void UnwindAfter(double time)
    {
        for (int i = _entries.Count - 1; i >= 0 && _entries[i].Start > time; i--)
        {
            if (_entries[i].Start <= _shown)
                _entries[i].Tween.Unwind();
        }
    }
}
