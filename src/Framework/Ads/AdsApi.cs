/*
 * Carries the course of an advertisement to two audiences, the listeners on Events and the
 * callbacks of the current placement. The overloads taking an AdsPlacement record it and pass its
 * name to the virtual string overloads, and the On... methods later read the recorded placement,
 * for interstitials as well as rewarded videos. Availability travels separately: reports update
 * the two holders, and the dialog is shown only if the matching holder is true.
 */
namespace Velmora.Framework;

/// <summary>
/// The advertising service. On its own, every advertisement is a dialog whose buttons play the outcomes;
/// a real back end overrides the show operations and reports through the same callbacks.
/// </summary>
public class AdsApi : AbstractApi
{
    public Events<AdsApiEvent, AdsApi> Events { get; } = new();
    /// <summary>
    /// Both holders start true, so the dialogs work before any availability has been reported.
    /// </summary>
    public BoolHolder RewardedVideoAvailable { get; } = new(true);
    public BoolHolder InterstitialAvailable { get; } = new(true);

    /// <summary>A debug switch that forces the reported availability.</summary>
    public bool? RewardedVideoAvailableOverride { get; private set; }

    /// <summary>The placement that was shown last, which the callbacks are about.</summary>
    public AdsPlacement? Placement { get; private set; }

    /// <summary>
    /// Keeps the last failure; a later successful show does not clear it.
    /// </summary>
    public AdsPlacementError? Error { get; private set; }
    public AdsPlacementReward? Reward { get; private set; }
    public string? AppKey { get; private set; }
    public string? UserId { get; private set; }

    /// <summary>
    /// Only the key and the user are stored here; the two unit ids are left to an override.
    /// </summary>
    public virtual void Init(string? appKey, string? userId, string? interstitialUnitId, string? rewardedUnitId)
    {
        AppKey = appKey;
        UserId = userId;
    }

    public virtual bool IsRewardedVideoAvailable() => RewardedVideoAvailableOverride ?? true;

    public virtual bool IsInterstitialAvailable() => RewardedVideoAvailableOverride ?? true;

    public virtual bool ShowRewardedVideo(string placement) =>
        ShowAsDialog(RewardedVideoAvailable, "Rewarded video", placement);

    public virtual bool ShowInterstitial(string placement) =>
        ShowAsDialog(InterstitialAvailable, "Interstitial", placement);

    public virtual void OnApplicationPause(bool pause) { }

    public virtual void LoadInterstitial() { }

    public bool ShowRewardedVideo(AdsPlacement placement)
    {
        // Must be set before showing, because a callback may arrive during the call. It stays set
        // even if the show returns false, whereas calling the string overload directly leaves the
        // previous placement in charge of the callbacks.
        Placement = placement;
        return ShowRewardedVideo(placement.Placement);
    }

    public bool ShowInterstitial(AdsPlacement placement)
    {
        Placement = placement;
        return ShowInterstitial(placement.Placement);
    }

    [HttpInvoke]
    public void SetVideoAvailableTrue() => RewardedVideoAvailableOverride = true;

    [HttpInvoke]
    public void SetVideoAvailableFalse() => RewardedVideoAvailableOverride = false;

    [HttpInvoke]
    public void SetVideoAvailableDefault() => RewardedVideoAvailableOverride = null;

    public void OnRewardedVideoAdOpened()
    {
        // Listeners on Events hear of it before the placement does, an order the click, close,
        // start, end and failure callbacks share.
        Events.Fire(AdsApiEvent.AdOpened, this);
        Invoke(Placement?.OnRewardedVideoAdOpened);
    }

    public void OnRewardedVideoAdClicked(AdsPlacementReward? reward)
    {
        // Stored before the event fires, so that a listener can read it from the sender. It may be
        // null.
        Reward = reward;
        Events.Fire(AdsApiEvent.AdClicked, this);
        Invoke(Placement?.OnRewardedVideoAdClicked);
    }

    public void OnRewardedVideoAdClosed()
    {
        Events.Fire(AdsApiEvent.AdClosed, this);
        Invoke(Placement?.OnRewardedVideoAdClosed);
    }

    public void OnRewardedVideoAdStarted()
    {
        Events.Fire(AdsApiEvent.AdStarted, this);
        Invoke(Placement?.OnRewardedVideoAdStarted);
    }

    public void OnRewardedVideoAdEnded()
    {
        Events.Fire(AdsApiEvent.AdEnded, this);
        Invoke(Placement?.OnRewardedVideoAdEnded);
    }

    public void OnRewardedVideoAdShowFailed(AdsPlacementError error)
    {
        Error = error;
        Events.Fire(AdsApiEvent.AdShowFailed, this);
        Invoke(Placement?.OnRewardedVideoAdShowFailed);
    }

    /// <summary>Fires no event: the player did not ask for an interstitial, so its failure is not news.</summary>
    public void OnInterstitialAdShowFailed(AdsPlacementError error)
    {
        Error = error;
        Invoke(Placement?.OnRewardedVideoAdShowFailed);
    }

    public void OnRewardedVideoAdRewarded(AdsPlacementReward reward)
    {
        // With no placement the reward is dropped. The local keeps this placement in hand even if
        // OnRewarded leads to another show that replaces the property.
        if (Placement is not { } placement)
            return;
        placement.Reward = reward;
        placement.OnRewarded();
        // The event depends on the placement having this callback set; otherwise only OnRewarded
        // runs.
        if (placement.OnRewardedVideoAdRewarded != null)
            Events.Fire(AdsApiEvent.AdRewarded, this);
    }

    /// <summary>
    /// The override beats the report: while it is false, a report of true still puts false in the
    /// holder. The holder takes on a changed override only when this is next called.
    /// </summary>
    public void OnRewardedVideoAvailabilityChanged(bool available) =>
        SetAvailable(
            RewardedVideoAvailable,
            RewardedVideoAvailableOverride ?? available,
            AdsApiEvent.VideoAvailabilityChanged
        );

    public void OnInterstitialAvailabilityChanged(bool available) =>
        SetAvailable(InterstitialAvailable, available, AdsApiEvent.InterstitialAvailabilityChanged);

    /// <summary>The message of the dialog that stands in for an advertisement.</summary>
    public static string DialogText(string placement) => "Placement = " + placement;

    /// <summary>
    /// A null action is skipped, which covers both a missing placement and a placement without that
    /// callback.
    /// </summary>
    protected static void Invoke(Action? action) => action?.Invoke();

    private void SetAvailable(BoolHolder holder, bool available, AdsApiEvent change)
    {
        // Repeated reports of the same value stop here, so listeners hear only of changes, and the
        // holder already has the new value when they do.
        if (holder.Get() == available)
            return;
        holder.Set(available);
        Events.Fire(change, this);
    }

    /// <summary>
    /// False means nothing was shown and no callback will follow; true means only that the dialog
    /// is up, as the outcome arrives when a button is pressed.
    /// </summary>
    private bool ShowAsDialog(BoolHolder available, string title, string placement)
    {
        if (!available.Get())
            return false;

        var dialog = new DialogMessage { Title = title, Message = DialogText(placement) };
        dialog.AddAction(
            "Reward",
            () =>
            {
                // The reward is reported before the close, so a placement that acts on closing
                // already has it. Cancel reports the close alone.
                OnRewardedVideoAdRewarded(new AdsPlacementReward(placement, "reward", 1));
                OnRewardedVideoAdClosed();
            }
        );
        dialog.AddAction("Cancel", OnRewardedVideoAdClosed);
        dialog.Show();
        return true;
    }
}
