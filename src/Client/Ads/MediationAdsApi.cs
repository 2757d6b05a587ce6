/*
 * Connects a phone's two ad channels to the availability flags and callbacks that AdsApi gives the
 * game. Init stores the unit ids and starts the service; once the service reports that it is
 * initialised, the handlers are attached and the first advertisement of each kind is requested.
 * From then on the channels' events keep the cycle going, since a hidden or failed advertisement
 * leads to the next load. The show methods display only what is already loaded and never wait for
 * a load.
 */
namespace Velmora.Client;

/// <summary>The advertisements of a phone. The next one is asked for as soon as one is used up or has failed.</summary>
public sealed class MediationAdsApi(IAdMediation service) : AdsApi
{
    private static readonly AdsPlacementError NoInternetConnection = new(520, "No internet connection!");

    private bool initialising;

    public string? InterstitialUnitId { get; private set; }
    public string? RewardedUnitId { get; private set; }

    /// <summary>
    /// A repeated call replaces the unit ids, which later loads and shows read from the properties,
    /// but the app key is handed over only the first time.
    /// </summary>
    public override void Init(string? appKey, string? userId, string? interstitialUnitId, string? rewardedUnitId)
    {
        base.Init(appKey, userId, interstitialUnitId, rewardedUnitId);
        (InterstitialUnitId, RewardedUnitId) = (interstitialUnitId, rewardedUnitId);

        // The player starts again after a wipe or an import, and listening twice would pay every reward twice.
        if (initialising)
            return;
        initialising = true;
        // Subscribed before Initialise, so that an answer given during that call is not missed.
        service.Initialised += OnInitialised;
        service.SetKey(appKey);
        service.Initialise();
    }

    public override bool IsRewardedVideoAvailable() => service.RewardedVideos.IsReady(RewardedUnitId);

    public override bool IsInterstitialAvailable() => service.Interstitials.IsReady(InterstitialUnitId);

    public override bool ShowRewardedVideo(string placement) =>
        Show(service.RewardedVideos, RewardedUnitId, OnRewardedVideoAdShowFailed);

    public override bool ShowInterstitial(string placement) =>
        Show(service.Interstitials, InterstitialUnitId, OnInterstitialAdShowFailed);

    /// <summary>
    /// True means that the display was asked for, not that it worked: a later failure arrives
    /// through DisplayFailed. Without a connection onFailed gets error 520, even if an
    /// advertisement is loaded; when none is ready the result is just false.
    /// </summary>
    private static bool Show(IAdChannel channel, string? unitId, Action<AdsPlacementError> onFailed)
    {
        if (!EngineHelper.HasInternetConnection())
        {
            onFailed(NoInternetConnection);
            return false;
        }
        if (!channel.IsReady(unitId))
            return false;

        channel.Show(unitId);
        return true;
    }

    private void OnInitialised()
    {
        // Detached first, so that a repeated event cannot attach the channel handlers twice.
        service.Initialised -= OnInitialised;
        StartInterstitials(service.Interstitials);
        StartVideos(service.RewardedVideos);
    }

    private void StartInterstitials(IAdChannel channel)
    {
        channel.Loaded += () => OnInterstitialAvailabilityChanged(true);
        channel.LoadFailed += (_, _) => ReplaceInterstitial();
        channel.DisplayFailed += (_, _) => ReplaceInterstitial();
        channel.Hidden += OnInterstitialHidden;
        channel.Load(InterstitialUnitId);
    }

    private void OnInterstitialHidden()
    {
        // For interstitials it is the closing that completes the placement, as their Rewarded
        // event is not listened to.
        Placement?.OnRewarded();
        ReplaceInterstitial();
    }

    private void ReplaceInterstitial()
    {
        OnInterstitialAvailabilityChanged(false);
        service.Interstitials.Load(InterstitialUnitId);
    }

    private void StartVideos(IAdChannel channel)
    {
        channel.Loaded += UpdateVideoAvailability;
        channel.LoadFailed += OnVideoFailed;
        channel.DisplayFailed += OnVideoFailed;
        channel.Displayed += UpdateVideoAvailability;
        // A click carries only the unit, so the label is null and the amount 0.
        channel.Clicked += unit => OnRewardedVideoAdClicked(new(unit, null, 0));
        channel.Hidden += OnVideoHidden;
        channel.Rewarded += (unit, label, amount) => OnRewardedVideoAdRewarded(new(unit, label, amount));
        channel.Load(RewardedUnitId);
    }

    private void OnVideoHidden()
    {
        UpdateVideoAvailability();
        service.RewardedVideos.Load(RewardedUnitId);
    }

    /// <summary>
    /// Serves failed loads and failed displays alike, and both are reported as a failed show.
    /// Availability is refreshed before that report, so listeners see the current state.
    /// </summary>
    private void OnVideoFailed(string unit, int code)
    {
        UpdateVideoAvailability();
        OnRewardedVideoAdShowFailed(new(code, unit));
        service.RewardedVideos.Load(RewardedUnitId);
    }

    private void UpdateVideoAvailability() => OnRewardedVideoAvailabilityChanged(IsRewardedVideoAvailable());
}
