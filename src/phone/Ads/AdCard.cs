using System.Collections;

namespace Tarnhold.Phone;

/// <summary>One ad: a poster and a countdown. The game's time stands still while it shows.</summary>
public sealed class AdCard : Overlay
{
    public const int Seconds = 5;

    public static readonly IReadOnlyList<string> Posters = ["Soup", "Steamer", "Cake"];

    public Label Countdown = null!;
    public Image Progress = null!;

    /// <summary>Tells the player that closing early earns nothing.</summary>
    public SceneObject RewardNote = null!;

    private bool _isDismissed;

    /// <summary>The callback learns whether the card was watched to its end, once it has gone.</summary>
    public static AdCard Open(string poster, bool isRewarded, Action<bool> closed)
    {
        AdCard card = Open<AdCard>($"Ads/{poster}");
        card.RewardNote.Active = isRewarded;
        card.StartRoutine(card.Play(closed));
        return card;
    }

    public void Dismiss() => _isDismissed = true;

    private IEnumerator Play(Action<bool> closed)
    {
        float gameSpeed = Clock.Scale;
        Clock.Scale = 0;

        // The frame that loads the poster may be a long one, and is not counted as watched.
        Show(0);
        yield return null;
        float watched = 0;
        while (watched < Seconds && !_isDismissed)
        {
            Show(watched);
            yield return null;
            watched += Clock.RealDelta;
        }

        Clock.Scale = gameSpeed;
        Close();
        closed(watched >= Seconds);
    }

    private void Show(float watched)
    {
        Countdown.Text = (Seconds - (int)watched).ToString();
        Progress.FillAmount = watched / Seconds;
    }
}
