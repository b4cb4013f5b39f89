namespace Tarnhold.Game;

/// <summary>
/// Switches objects by the progress, wherever in the prison it is made. While the condition holds, <see cref="On"/>
/// are active and <see cref="Off"/> are not; otherwise it is the other way round.
/// </summary>
public sealed class FlagSwitch : Component, IChecksContent
{
    /// <summary>All of these have to be set.</summary>
    [ReadsFlag]
    public string[] When = [];

    /// <summary>None of these may be set.</summary>
    [ReadsFlag]
    public string[] Unless = [];

    public SceneObject[] On = [];
    public SceneObject[] Off = [];

    private bool? _held;

    public IEnumerable<string> FindContentProblems()
    {
        if (When.Length + Unless.Length == 0)
            yield return "A FlagSwitch needs a flag in When or Unless.";
        if (On.Concat(Off).Any(target => Node.IsWithin(target.Node)))
            yield return "A FlagSwitch that switches itself off can never switch back. Put it on a node further up.";
    }

    protected override void OnEnable()
    {
        GameDataManager.ProgressChanged += Apply;
        _held = null;
        Apply();
    }

    protected override void OnDisable() => GameDataManager.ProgressChanged -= Apply;

    private void Apply()
    {
        bool holds = When.All(GameDataManager.GetOpreationData) && !Unless.Any(GameDataManager.GetOpreationData);
        if (holds == _held)
            return;

        _held = holds;
        Array.ForEach(On, target => target.Active = holds);
        Array.ForEach(Off, target => target.Active = !holds);
    }
}
