/*
 * Acts as the game's ad service: it loads, shows and closes packed cards in two slots and reports
 * each step by event. A load takes a slot through Loading to Ready or Empty; a show takes it to
 * Showing, and closing the card empties it. One card at a time is open, whichever slot it came
 * from. Load results and display failures go through phone.Later instead of being raised within
 * the call, while the events of a closing card are raised straight from its callback.
 */
namespace Tarnhold.Phone;

/// <summary>
/// Ad mediation without a network behind it: the ads are cards packed with the game, shown in turn. Its slots can be
/// told to fail, so that the game's ways out of trouble are exercised too.
/// </summary>
public sealed class LocalAdPlayer(StandInPhone phone) : IAdMediation, IAdMediationEvents
{
    public const int NoFill = 204;
    public const int Offline = 503;
    public const int CannotDisplay = 409;

    /// <summary>
    /// Sorted, so that the debugger lists the settings in one order, whatever order they were set
    /// in.
    /// </summary>
    private readonly SortedDictionary<string, bool> _settings = [];
    private bool _hasKey;
    private bool _isStarted;
    private int? _nextPoster;
    /// <summary>
    /// The open card, shared by both slots; null while none is open.
    /// </summary>
    private AdCard? _card;

    public event Action<MediationConfiguration>? OnSdkInitializedEvent;
    public event Action<string>? OnInterstitialLoadedEvent;
    public event Action<string, int>? OnInterstitialLoadFailedEvent;
    public event Action<string, int>? OnInterstitialAdFailedToDisplayEvent;
    public event Action<string>? OnInterstitialHiddenEvent;
    public event Action<string>? OnRewardedAdLoadedEvent;
    public event Action<string, int>? OnRewardedAdLoadFailedEvent;
    public event Action<string, int>? OnRewardedAdFailedToDisplayEvent;
    public event Action<string>? OnRewardedAdDisplayedEvent;
    public event Action<string>? OnRewardedAdHiddenEvent;
    public event Action<string, AdPrize>? OnRewardedAdReceivedRewardEvent;

    /// <summary>The cards link to nothing, so this never comes.</summary>
    public event Action<string> OnRewardedAdClickedEvent
    {
        add { }
        remove { }
    }

    public IAdMediationEvents Events => this;

    public AdSlot Interstitial { get; } = new();

    public AdSlot Rewarded { get; } = new();

    public bool IsShowing => _card != null;

    /// <summary>Closes the card as its close button would.</summary>
    public void CloseEarly() => _card?.Dismiss();

    /// <summary>
    /// Only whether the key is empty is kept. InitializeSdk reads it in its deferred step, so the
    /// key has to be set before that step runs.
    /// </summary>
    public void SetSdkKey(string key) => _hasKey = key.Length > 0;

    /// <summary>Without a key the service stays off.</summary>
    public void InitializeSdk() => phone.Later(() =>
    {
        // With an empty key no event is raised, and loads then fail with NoFill while the network
        // is reachable.
        _isStarted = _hasKey;
        if (_isStarted)
            OnSdkInitializedEvent?.Invoke(new MediationConfiguration(ConsentDialogState.DoesNotApply));
    });

    // The cards are silent and track nobody: these settings only show in the debugger.
    public void SetMuted(bool muted) => _settings["muted"] = muted;

    public void SetHasUserConsent(bool hasConsent) => _settings["consent"] = hasConsent;

    public void SetIsAgeRestrictedUser(bool isRestricted) => _settings["age restricted"] = isRestricted;

    public void SetDoNotSell(bool doNotSell) => _settings["do not sell"] = doNotSell;

    public void SetVerboseLogging(bool verbose) => _settings["verbose"] = verbose;

    public void ShowMediationDebugger()
    {
        string settings = string.Join(", ", _settings.Select(each => $"{each.Key}: {(each.Value ? "yes" : "no")}"));
        AlertDialog.Open("Local ad player", $"Rewarded: {Rewarded}\nInterstitial: {Interstitial}\n{settings}", "OK");
    }

    public void LoadInterstitial(string adUnitId) => Load(
        Interstitial,
        adUnitId,
        loaded: () => OnInterstitialLoadedEvent?.Invoke(adUnitId),
        failed: code => OnInterstitialLoadFailedEvent?.Invoke(adUnitId, code));

    public bool IsInterstitialReady(string adUnitId) => Interstitial.IsReady(adUnitId);

    public void ShowInterstitial(string adUnitId)
    {
        if (!TryShow(Interstitial, adUnitId, _ => OnInterstitialHiddenEvent?.Invoke(adUnitId)))
            phone.Later(() => OnInterstitialAdFailedToDisplayEvent?.Invoke(adUnitId, CannotDisplay));
    }

    public void LoadRewardedAd(string adUnitId) => Load(
        Rewarded,
        adUnitId,
        loaded: () => OnRewardedAdLoadedEvent?.Invoke(adUnitId),
        failed: code => OnRewardedAdLoadFailedEvent?.Invoke(adUnitId, code));

    public bool IsRewardedAdReady(string adUnitId) => Rewarded.IsReady(adUnitId);

    public void ShowRewardedAd(string adUnitId)
    {
        if (TryShow(Rewarded, adUnitId, Finish))
            phone.Later(() => OnRewardedAdDisplayedEvent?.Invoke(adUnitId));
        else
            phone.Later(() => OnRewardedAdFailedToDisplayEvent?.Invoke(adUnitId, CannotDisplay));

        // The reward is raised before the hidden event, so a game that moves on at hidden has
        // already been paid. A card that was not watched raises hidden alone.
        void Finish(bool wasWatched)
        {
            if (wasWatched)
                OnRewardedAdReceivedRewardEvent?.Invoke(adUnitId, new AdPrize("gold", 1));
            OnRewardedAdHiddenEvent?.Invoke(adUnitId);
        }
    }

    private void Load(AdSlot slot, string adUnitId, Action loaded, Action<int> failed)
    {
        // A busy slot ignores the call and raises no event. A Ready slot may be loaded again, but
        // its ad cannot be shown until that load ends.
        if (slot.State is AdSlot.Stage.Loading or AdSlot.Stage.Showing)
            return;

        slot.State = AdSlot.Stage.Loading;
        slot.AdUnitId = adUnitId;
        slot.Loads++;
        phone.Later(() =>
        {
            bool isFilled = _isStarted && App.IsNetworkReachable && slot.LoadsToFail == 0;
            // Each finished load uses up one planned failure, whatever made it fail: with
            // LoadsToFail at 2, two loads fail and the third can fill.
            slot.LoadsToFail = Math.Max(0, slot.LoadsToFail - 1);
            slot.State = isFilled ? AdSlot.Stage.Ready : AdSlot.Stage.Empty;
            if (isFilled)
                loaded();
            else
                failed(App.IsNetworkReachable ? NoFill : Offline);
        });
    }

    private bool TryShow(AdSlot slot, string adUnitId, Action<bool> closed)
    {
        // Refused here, a ready ad stays ready and can be shown once the open card has closed.
        if (!slot.IsReady(adUnitId) || IsShowing)
            return false;

        // Emptied before the planned failure is checked, so a failed display uses up the ad and
        // the game has to load another.
        slot.State = AdSlot.Stage.Empty;
        if (slot.DisplaysToFail > 0)
        {
            slot.DisplaysToFail--;
            return false;
        }

        // The first poster is random and the rest follow in turn, wrapping round: of 3 posters, a
        // start at 2 gives 2, 0, 1.
        _nextPoster ??= App.Random.Next(AdCard.Posters.Count);
        _card = AdCard.Open(AdCard.Posters[_nextPoster++.Value % AdCard.Posters.Count], slot == Rewarded, wasWatched =>
        {
            // Card and slot are reset before closed runs, so that a handler can load this slot
            // again at once; Load would ignore one still Showing.
            _card = null;
            slot.State = AdSlot.Stage.Empty;
            closed(wasWatched);
        });
        slot.State = AdSlot.Stage.Showing;
        slot.Shows++;
        return true;
    }
}
