namespace Tarnhold.Phone;

/// <summary>A notification that the game has scheduled, with where its tap is reported.</summary>
public sealed record PhoneNotification
{
    public int Id { get; init; }

    public string Title { get; init; } = "";

    public string Message { get; init; } = "";

    public string Channel { get; init; } = "default";

    /// <summary>0xRRGGBB.</summary>
    public int Color { get; init; }

    public DateTimeOffset DueAt { get; init; }

    /// <summary>How often it comes again; zero for once.</summary>
    public TimeSpan Interval { get; init; }

    /// <summary>The scene object that hears of a tap, and the method that it is sent to.</summary>
    public string Receiver { get; init; } = NotificationManager.DefaultReceiver;

    public string Method { get; init; } = NotificationManager.DefaultMethod;

    public IReadOnlyList<string> Buttons { get; init; } = [];
}
