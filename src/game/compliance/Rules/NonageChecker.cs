namespace Tarnhold.Game;

/// <summary>Runs the minors' gate again each time the application comes back from the background.</summary>
public sealed class NonageChecker : Component
{
    private static readonly PerRun<NonageChecker?> s_instance = new();

    public static NonageChecker? instance => s_instance.Value;

    public static void Ensure()
    {
        if (instance is null or { IsDestroyed: true })
            s_instance.Value = new SceneObject("NonageChecker") { KeptAcrossScenes = true }.Add<NonageChecker>();
    }

    /// <summary>The host's notice that the application goes to the background (true) or comes back (false).</summary>
    public void OnApplicationPause(bool isPaused)
    {
        if (!isPaused && AuthData.GetIDNumber().Length > 0)
            Pop_NonageTip.IfNeedOpen(Authentication_Flow.RootTransform, null);
    }

    protected override void OnBackground(bool isInBackground) => OnApplicationPause(isInBackground);
}
