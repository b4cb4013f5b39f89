/*
 * Keeps two lists: the schedule, ordered by due time and written to a JSON file after a change,
 * and the notifications now showing, which live in memory only. The game adds and cancels entries
 * through the JavaMethod calls. A NotificationShade calls Post each frame to move due entries from
 * the first list to the second, draws the second, and hands taps to Tap.
 */
using System.Text.Json;

namespace Tarnhold.Phone;

/// <summary>
/// The maker's notification class. It keeps the schedule in the phone's storage, so that it outlives the run as a
/// phone's alarms do, posts each notification when it is due, and reports a tap to the object that it names.
/// </summary>
public sealed class NotificationManager(StandInPhone phone)
{
    public const string ClassName = "com.vantrel.sdk.notification.PlexoNotificationManager";
    public const string DefaultReceiver = "[LocalNotification]";
    public const string DefaultMethod = "NotificationClick";

    private List<PhoneNotification>? _scheduled;
    private NotificationShade? _shade;

    /// <summary>Waiting to be posted, soonest first.</summary>
    public IReadOnlyList<PhoneNotification> Scheduled => Schedule;

    /// <summary>Posted and not yet tapped or cleared, the latest last.</summary>
    public List<PhoneNotification> Showing { get; } = [];

    /// <summary>
    /// Kept in memory only; creating a channel again under the same identifier replaces its name
    /// and importance.
    /// </summary>
    public Dictionary<string, (string Name, int Importance)> Channels { get; } = [];

    private static string FilePath => Path.Combine(StandInPhone.Folder, "notifications.json");

    /// <summary>
    /// Read from the file on first use, then kept in memory. Whoever changes the list has to call
    /// Write, or the change is lost with the run.
    /// </summary>
    private List<PhoneNotification> Schedule => _scheduled ??= Read();

    /// <summary>From the start of each run, the phone posts what comes due, whatever the game does.</summary>
    [StartUpHook]
    public static void Watch()
    {
        if (App.Services.Find<StandInPhone>() is { } phone)
            phone.Notifications.Shade();
    }

    /// <summary>As the player would: the notification leaves the shade and the game hears of it.</summary>
    public void Tap(PhoneNotification notification)
    {
        // Removed before the message goes out, so a handler that looks at Showing no longer finds
        // it. The message carries the id as text.
        Showing.Remove(notification);
        phone.Send(notification.Receiver, notification.Method, $"{notification.Id}");
    }

    /// <summary>
    /// Posts once, as Interval stays zero, and names its own receiver for the tap. Parameters such
    /// as ticker and sound are not used, but have to stay: JavaHandle finds a method by the number
    /// and types of its arguments.
    /// </summary>
    [JavaMethod("SetNotificationNew")]
    public void SetNotificationNew(
        int id,
        long delayMs,
        string title,
        string message,
        string ticker,
        int sound,
        string? soundName,
        int vibrate,
        int lights,
        string bigIcon,
        string smallIcon,
        int bgColor,
        string bundle,
        string channel,
        string receiver,
        string method) => Add(new PhoneNotification
        {
            Id = id,
            Title = title,
            Message = message,
            Channel = channel,
            Color = bgColor,
            DueAt = App.UtcNow.AddMilliseconds(delayMs),
            Receiver = receiver,
            Method = method,
        });

    /// <summary>
    /// A repeat time of 0 makes it post once.
    /// </summary>
    [JavaMethod("SetNotification")]
    public void SetNotification(
        int id,
        long delayMs,
        string title,
        string message,
        string ticker,
        int sound,
        string? soundName,
        int vibrate,
        int lights,
        string bigIcon,
        string smallIcon,
        int bgColor,
        string bundle,
        string channel,
        JavaList? actions) => SetRepeatingNotification(
        id, delayMs, 0, title, message, ticker, sound, soundName, vibrate, lights, bigIcon, smallIcon, bgColor, bundle,
        channel, actions);

    /// <summary>
    /// Taps go to the default receiver and method. A negative timeoutMs counts as 0, so once;
    /// 3600000 repeats hourly. A null list gives no buttons.
    /// </summary>
    [JavaMethod("SetRepeatingNotification")]
    public void SetRepeatingNotification(
        int id,
        long delayMs,
        long timeoutMs,
        string title,
        string message,
        string ticker,
        int sound,
        string? soundName,
        int vibrate,
        int lights,
        string bigIcon,
        string smallIcon,
        int bgColor,
        string bundle,
        string channel,
        JavaList? actions) => Add(new PhoneNotification
        {
            Id = id,
            Title = title,
            Message = message,
            Channel = channel,
            Color = bgColor,
            DueAt = App.UtcNow.AddMilliseconds(delayMs),
            Interval = TimeSpan.FromMilliseconds(Math.Max(0, timeoutMs)),
            Buttons = [.. actions?.Items.OfType<NotificationAction>().Select(action => action.Title) ?? []],
        });

    /// <summary>
    /// Also ends a repeating notification, whose next posting waits in the schedule. One already
    /// showing stays.
    /// </summary>
    [JavaMethod("CancelPendingNotification")]
    public void CancelPendingNotification(int id)
    {
        if (Schedule.RemoveAll(each => each.Id == id) > 0)
            Write();
    }

    /// <summary>
    /// Leaves the schedule alone, so a repeating notification comes back at its next time.
    /// </summary>
    [JavaMethod("ClearShowingNotifications")]
    public void ClearShowingNotifications() => Showing.Clear();

    [JavaMethod("CreateChannel")]
    public void CreateChannel(
        string identifier,
        string name,
        string description,
        int importance,
        string? soundName,
        int enableLights,
        int lightColor,
        int vibrate,
        long[]? vibrationPattern,
        string bundle) => Channels[identifier] = (name, importance);

    /// <summary>Posts what has come due; one that repeats is scheduled again.</summary>
    internal void Post()
    {
        if (_scheduled is null or [] || Schedule[0].DueAt > App.UtcNow)
            return;

        while (Schedule is [var due, ..] && due.DueAt <= App.UtcNow)
        {
            Schedule.RemoveAt(0);
            // An id shows one card at most; the newer posting takes the place of the older.
            Showing.RemoveAll(each => each.Id == due.Id);
            Showing.Add(due);
            // Counted from the due time, not from now, so the rhythm holds and missed postings are
            // caught up. Due at 10:00, hourly, at 12:30: the loop posts for 10:00, 11:00 and
            // 12:00, leaves the last showing, and schedules 13:00.
            if (due.Interval > TimeSpan.Zero)
                Insert(due with { DueAt = due.DueAt + due.Interval });
        }

        Write();
    }

    private static List<PhoneNotification> Read()
    {
        try
        {
            return FileCommit.ReadBounded(FilePath, FileCommit.ReadLimit) is { } content
                ? JsonSerializer.Deserialize<List<PhoneNotification>>(content) ?? []
                : [];
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            // The run goes on with an empty schedule, and the next Write replaces the unreadable
            // file.
            EngineLog.Warning($"The phone forgot its notifications: {error.Message}");
            return [];
        }
    }

    /// <summary>A new notification of an id replaces the one scheduled before.</summary>
    private void Add(PhoneNotification notification)
    {
        // Makes sure that something calls Post each frame before there is anything to post.
        Shade();
        Schedule.RemoveAll(each => each.Id == notification.Id);
        Insert(notification);
        Write();
    }

    /// <summary>
    /// Makes the shade once, and again if it was destroyed. It is kept across scenes so that a
    /// scene change does not stop the posting.
    /// </summary>
    private void Shade()
    {
        if (_shade is { IsDestroyed: false })
            return;

        _shade = new SceneObject("[Notifications]") { KeptAcrossScenes = true }.Add<NotificationShade>();
        _shade.Manager = this;
    }

    /// <summary>
    /// Keeps the soonest first, which Post relies on when it looks only at the front. Equal times
    /// keep their order of arrival: a second 10:05 goes behind the first. With nothing later,
    /// FindIndex gives -1 and the entry goes last.
    /// </summary>
    private void Insert(PhoneNotification notification)
    {
        int place = Schedule.FindIndex(each => each.DueAt > notification.DueAt);
        Schedule.Insert(place < 0 ? Schedule.Count : place, notification);
    }

    private void Write()
    {
        Directory.CreateDirectory(StandInPhone.Folder);
        AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Schedule));
    }
}
