namespace Tarnhold.Phone;

/// <summary>The ad of one kind, on its way from being asked for to being shown.</summary>
public sealed class AdSlot
{
    public enum Stage
    {
        Empty,
        Loading,
        Ready,
        Showing,
    }

    public Stage State { get; internal set; }

    public string AdUnitId { get; internal set; } = "";

    /// <summary>How many loads have been asked for.</summary>
    public int Loads { get; internal set; }

    public int Shows { get; internal set; }

    /// <summary>So many of the coming loads will fail.</summary>
    public int LoadsToFail { get; set; }

    /// <summary>So many of the coming shows will fail to display.</summary>
    public int DisplaysToFail { get; set; }

    public bool IsReady(string adUnitId) => State == Stage.Ready && AdUnitId == adUnitId;

    public override string ToString() => $"{State} (loads: {Loads}, shows: {Shows})";
}
