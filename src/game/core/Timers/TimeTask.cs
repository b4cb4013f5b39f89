namespace Tarnhold.Game;

/// <summary>A countdown of <see cref="TimeMgr"/>, in seconds of scaled time.</summary>
public sealed class TimeTask(float timeDelay, bool repeat, Action? timeTaskCallBack)
{
    /// <summary>A repeating task.</summary>
    public TimeTask(float timeDelay, Action? timeTaskCallBack) : this(timeDelay, true, timeTaskCallBack)
    {
    }

    /// <summary>The time left.</summary>
    public float timeDelay { get; set; } = timeDelay;

    /// <summary>The full period.</summary>
    public float timeDelayOnly { get; } = timeDelay;

    public bool repeat { get; set; } = repeat;

    public Action? timeTaskCallBack { get; } = timeTaskCallBack;
}
