using System.Collections;

namespace Tarnhold.Phone;

/// <summary>
/// Plays the phone's part for one run: its Java side, ad mediation, analytics and crash reports, all in process.
/// </summary>
public sealed class StandInPhone
{
    private Postman? _postman;

    private StandInPhone()
    {
        Java = new JavaSide(new Activity(this));
        Java.AddConstructor(AppUtils.ClassName, () => new AppUtils(this));
        Java.AddStatics(AppUtils.ClassName, new AppUtils.Statics(this));
        Java.AddStatics(TapTapLogin.ClassName, new TapTapLogin(this));
        Ads = new LocalAdPlayer(this);
        Notifications = new NotificationManager(this);
        Java.AddStatics(NotificationManager.ClassName, Notifications);
        Java.AddConstructor(NotificationAction.ClassName, () => new NotificationAction());
        Java.AddConstructor(JavaList.ClassName, () => new JavaList());
    }

    /// <summary>Raised with the text that the game has copied, for the host to put on its clipboard.</summary>
    public event Action<string>? TextCopied;

    /// <summary>The phone of the current run.</summary>
    public static StandInPhone Current =>
        App.Services.Find<StandInPhone>() ?? throw new InvalidOperationException("No phone has been installed.");

    public JavaSide Java { get; }

    public LocalAdPlayer Ads { get; }

    /// <summary>The notifications that the game has scheduled, and those that the phone shows.</summary>
    public NotificationManager Notifications { get; }

    public PhoneProfile Profile { get; } = new();

    public Journal Journal { get; } = new();

    /// <summary>Whether the game, as it quit, asked to be started again.</summary>
    public bool IsRestartRequested { get; internal set; }

    /// <summary>The phone's own storage for the game, beside the game's data.</summary>
    internal static string Folder => Path.Combine(App.DataFolder, "phone");

    /// <summary>Gives a run its phone. Call it before the run starts.</summary>
    public static StandInPhone Install(Run run)
    {
        var phone = new StandInPhone();
        run.Services.Provide(phone);
        run.Services.Provide<IJavaBridge>(phone.Java);
        run.Services.Provide<IAdMediation>(phone.Ads);
        run.Services.Provide<IPermissions>(phone.Profile);
        run.Services.Provide<IAnalyticsService>(new LocalAnalytics(phone.Journal));
        run.Services.Provide<ICrashReporter>(new LocalCrashReporter(phone.Journal));
        return phone;
    }

    /// <summary>Runs the action in the next frame. A phone never answers during the call that asked.</summary>
    public void Later(Action action)
    {
        _postman ??= new SceneObject("[Phone]") { KeptAcrossScenes = true }.Add<Postman>();
        _postman.StartRoutine(NextFrame(action));
    }

    /// <summary>Sends a message from the Java side to a scene object, in the next frame.</summary>
    public void Send(string objectName, string methodName, string argument) =>
        Later(() => Scenes.SendMessage(objectName, methodName, argument));

    internal void CopyText(string text) => TextCopied?.Invoke(text);

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }

    private sealed class Postman : Component;
}
