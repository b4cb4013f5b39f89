using System.Collections;

namespace Tarnhold.Game;

/// <summary>Borrows one of the shell's buttons for a lock, while the lock shows and is unsolved.</summary>
public abstract class LockButtonOffer : Component
{
    /// <summary>The offers that have shown their button and not yet been withdrawn.</summary>
    private static readonly PerRun<List<LockButtonOffer>> s_standing = new(() => []);

    public LockBase m_Lock = null!;

    /// <summary>A flag that the button waits for.</summary>
    [ReadsFlag]
    public string m_NeedPreOperation = "";

    /// <summary>Uses the UI root's button, drawn over the pop-ups; otherwise the HUD's.</summary>
    public bool isPop = true;

    private IPuzzleButtons? Buttons => isPop ? UIRoot.Instance : Window_Common.Existing;

    protected abstract void Show(IPuzzleButtons buttons);

    protected abstract void Hide(IPuzzleButtons buttons);

    protected override void OnEnable() => StartRoutine(OfferWhenDue());

    protected override void OnDisable()
    {
        if (!s_standing.Value.Remove(this) || !App.IsPlaying || Buttons is not { } buttons)
            return;

        Hide(buttons);
    }

    private IEnumerator OfferWhenDue()
    {
        while (!Prerequisite.IsMet(m_NeedPreOperation))
            yield return null;

        if (m_Lock.IsFinished)
        {
            Enabled = false;
        }
        else if (Buttons is { } buttons)
        {
            s_standing.Value.Add(this);
            Show(buttons);
        }
    }
}
