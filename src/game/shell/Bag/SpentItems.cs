namespace Tarnhold.Game;

/// <summary>
/// Clears the bag of leftovers: items of which the player may hold more than the story uses up. It sits on the bag,
/// because their last use can come in any room.
/// </summary>
public sealed class SpentItems : Component
{
    public SpentItemRule[] Rules = [];

    private bool _isDue;

    protected override void OnEnable()
    {
        GameDataManager.ProgressChanged += MarkDue;
        MarkDue();
    }

    protected override void OnDisable() => GameDataManager.ProgressChanged -= MarkDue;

    /// <summary>Waits for the frame, so that whatever set the flag has finished with the bag.</summary>
    protected override void OnFrame()
    {
        if (!_isDue)
            return;

        _isDue = false;
        Window_Bag bag = Get<Window_Bag>();
        foreach (SpentItemRule rule in Rules)
            rule.ApplyTo(bag);
    }

    private void MarkDue() => _isDue = true;
}
