/*
 * Holds what the game builds through the bridge to give a notification its buttons:
 * NotificationAction objects, filled by their setters and added to a JavaList. NotificationManager
 * copies the titles when the notification is scheduled, so a title set later has no effect on it.
 */
namespace Tarnhold.Phone;

/// <summary>The Java list that the game fills with a notification's buttons.</summary>
public sealed class JavaList
{
    public const string ClassName = "java.util.ArrayList";

    /// <summary>
    /// Takes anything, null included; the manager passes over items that are not a
    /// NotificationAction.
    /// </summary>
    public List<object?> Items { get; } = [];

    [JavaMethod("add")]
    public bool Add(object? item)
    {
        Items.Add(item);
        return true;
    }
}

/// <summary>One button of a notification.</summary>
public sealed class NotificationAction
{
    public const string ClassName = "com.vantrel.sdk.notification.NotificationAction";

    public string Identifier { get; private set; } = "";

    /// <summary>
    /// The one property that the manager reads. Left unset, it gives a button with an empty title.
    /// </summary>
    public string Title { get; private set; } = "";

    public string Icon { get; private set; } = "";

    public bool Foreground { get; private set; }

    public string GameObject { get; private set; } = "";

    public string HandlerMethod { get; private set; } = "";

    [JavaMethod("setIdentifier")]
    public void SetIdentifier(string value) => Identifier = value;

    [JavaMethod("setTitle")]
    public void SetTitle(string value) => Title = value;

    [JavaMethod("setIcon")]
    public void SetIcon(string value) => Icon = value;

    [JavaMethod("setForeground")]
    public void SetForeground(bool value) => Foreground = value;

    [JavaMethod("setGameObject")]
    public void SetGameObject(string value) => GameObject = value;

    [JavaMethod("setHandlerMethod")]
    public void SetHandlerMethod(string value) => HandlerMethod = value;
}
