namespace Tarnhold.Game;

/// <summary>A flipbook at a fixed rate that can pause and reverse. Frames keep their native size.</summary>
public class UIImageAnimation : Component, IChecksContent
{
    private const int Endless = -1;

    public float FPS = 5;
    public Picture[] SpriteFrames = [];
    public bool IsPlaying;
    public bool Foward = true;
    public bool AutoPlay;

    /// <summary>How many times it plays; -1 for ever.</summary>
    public int LoopTime = 1;

    /// <summary>Raised each time it has played to its end.</summary>
    public Signal m_EventTrigger = new();

    private int _frame;
    private float _sinceStep;
    private int _loopsLeft = 1;
    private Action? _endCallback;

    public Image ImageSource => Get<Image>();

    public int FrameCount => SpriteFrames.Length;

    /// <summary>Shows the first frame, but counts on from where it was paused; see <see cref="Rewind"/>.</summary>
    public void Play()
    {
        SetSprite(0);
        IsPlaying = Foward = true;
        _sinceStep = 0;
        _loopsLeft = LoopTime - 1;
    }

    public void play() => Play();

    public void playByDelayTime(float seconds)
    {
        SetSprite(0);
        new Sequence(this).Wait(seconds).Call(Play);
    }

    public void PlayReverse() => (IsPlaying, Foward) = (true, false);

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = true;

    public void Stop()
    {
        _frame = 0;
        SetSprite(0);
        IsPlaying = false;
    }

    public void Rewind()
    {
        _frame = 0;
        Play();
    }

    public void SetSprite(int index)
    {
        ImageSource.Picture = SpriteFrames[index];
        ImageSource.SetNativeSize();
    }

    /// <summary>Runs once, at the next end.</summary>
    public void setEndCallBack(Action callback) => _endCallback = callback;

    public IEnumerable<string> FindContentProblems() => new ContentProblems()
        .Require(Find<Image>() is not null, "The node has no image.")
        .NotEmpty(SpriteFrames)
        .Positive(FPS);

    protected override void OnStart()
    {
        if (AutoPlay)
            Play();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || FrameCount == 0)
            return;
        _sinceStep += Clock.Delta;
        if (_sinceStep <= 1 / FPS)
            return;

        _sinceStep = 0;
        _frame += Foward ? 1 : -1;
        if (_frame >= 0 && _frame < FrameCount)
            SetSprite(_frame);
        else if (LoopTime == Endless || _loopsLeft > 0)
            StartNextLoop();
        else
            End();
    }

    private void StartNextLoop()
    {
        if (LoopTime != Endless)
            _loopsLeft--;
        _frame = Foward ? 0 : FrameCount - 1;
        SetSprite(_frame);
    }

    /// <summary>The state is settled first, since a listener may start the next play.</summary>
    private void End()
    {
        Action? callback = _endCallback;
        _endCallback = null;
        IsPlaying = false;
        _frame = 0;
        m_EventTrigger.Invoke();
        callback?.Invoke();
    }
}
