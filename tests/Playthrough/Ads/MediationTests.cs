/*
 * Stands in for the advertising service, so that a test decides when a load, a click or a reward
 * is reported, then checks what the game did in answer. The constructor only hooks the fake
 * service and the unit names into a game that is not yet running; Start runs it and reports the
 * service as initialised, and the tests go on from there. Both sides are recorded: the fakes note
 * the calls they receive, and heard collects what the placement is told. xUnit builds a new
 * instance for each test, so none of these lists carries over.
 */
namespace Velmora.Playthrough;

/// <summary>A phone's advertisements, against a service that the test plays.</summary>
public sealed class MediationTests : IDisposable
{
    private readonly FakeMediation service = new();
    private readonly HeadlessGame game = new();
    private readonly TestPlacement placement = new();
    private readonly List<string> heard = [];

    public MediationTests()
    {
        game.Services = services => services with { AdMediation = service };
        game.Setup = () =>
        {
            Device.Current.IsAndroid = true;
            // The two unit names are the ones the fake channels are built with.
            // FakeChannel.IsReady compares them, so a name changed here alone would leave that
            // channel never ready.
            var info = Context.GetInfo<PlayerInfo>();
            (info.MediationSdkKey, info.MediationInterstitialUnitId, info.MediationRewardedUnitId) = (
                "key",
                "between",
                "video"
            );
        };
        placement.OnRewardedVideoAdRewarded = () => heard.Add("rewarded");
        // Ads is looked up when the callback runs, not here, where the game has not been started.
        // The error read is the one standing at that moment.
        placement.OnRewardedVideoAdShowFailed = () => heard.Add($"failed {Ads.Error!.code} {Ads.Error.description}");
    }

    private AdsApi Ads => game.Player.AdsApi;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_video_pays_once_even_after_the_player_was_started_again_and_the_next_one_is_loaded()
    {
        Start();
        // A second Init before the service has answered the first. The single "key" and
        // "initialise" expected in service.Calls show that it sets nothing up again.
        Ads.Init("key", "another player", "between", "video");
        service.FinishInitialising();
        // Refused because nothing has loaded. The placement hears nothing of it either, as heard
        // holds only "rewarded" at the end.
        Assert.False(Ads.ShowRewardedVideo(placement));
        service.Videos.FinishLoading();

        Assert.True(Ads.ShowRewardedVideo(placement));
        Assert.False(Ads.RewardedVideoAvailable.Get());
        service.Videos.Click();
        // A click alone leaves a reward with the unit but no currency and an amount of 0; the full
        // one, 5 coins, comes with Reward below.
        Assert.Equal(new("video", null, 0), Ads.Reward);
        service.Videos.Reward();
        service.Videos.Hide();
        service.Videos.FinishLoading();

        Assert.Equal(["rewarded"], heard);
        Assert.Equal(new("video", "coins", 5), placement.Reward);
        Assert.Equal(["key", "initialise"], service.Calls);
        Assert.Equal(["load video", "show video", "load video"], service.Videos.Calls);
        Assert.True(Ads.RewardedVideoAvailable.Get());
    }

    [Fact]
    public void Closing_an_interstitial_rewards_its_placement_and_none_is_available_until_the_next_has_loaded()
    {
        Start();
        service.Breaks.FinishLoading();
        Assert.True(Ads.ShowInterstitial(placement));

        service.Breaks.Hide();

        Assert.Equal(["rewarded"], heard);
        Assert.Equal(["load between", "show between", "load between"], service.Breaks.Calls);
        // Show cleared the channel's ready flag, and the load asked for since is still pending.
        Assert.False(Ads.InterstitialAvailable.Get() || Ads.IsInterstitialAvailable());
        service.Breaks.FinishLoading();
        Assert.True(Ads.InterstitialAvailable.Get() && Ads.IsInterstitialAvailable());
    }

    [Fact]
    public void Offline_a_show_fails_without_touching_the_service()
    {
        Start();
        service.Videos.FinishLoading();
        service.Breaks.FinishLoading();
        Device.Current.IsOnline = () => false;

        // Both channels have loaded, so only the lost connection can stop them. The interstitial
        // is tried because the video returns false, which is why two failures are heard.
        Assert.False(Ads.ShowRewardedVideo(placement) || Ads.ShowInterstitial(placement));

        Assert.Equal(["failed 520 No internet connection!", "failed 520 No internet connection!"], heard);
        Assert.Equal(["load video", "load between"], service.Videos.Calls.Concat(service.Breaks.Calls));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_failure_asks_for_the_next_advertisement_and_only_a_videos_is_reported(bool whileLoading)
    {
        Start();
        // Nothing has loaded, so this show reports no failure of its own, yet it is this placement
        // that hears of the video's failure below.
        Ads.ShowRewardedVideo(placement);

        service.Breaks.Fail(whileLoading);
        service.Videos.Fail(whileLoading);

        Assert.Equal(["failed 204 video"], heard);
        Assert.Equal(["load between", "load between"], service.Breaks.Calls);
        Assert.Equal(["load video", "load video"], service.Videos.Calls);
        Assert.False(Ads.InterstitialAvailable.Get() || Ads.RewardedVideoAvailable.Get());
    }

    private void Start()
    {
        // The game has to run first: FinishInitialising reaches only those already subscribed, and
        // an earlier call would be lost.
        game.Start();
        service.FinishInitialising();
    }

    private sealed class TestPlacement : AdsPlacement
    {
        public override bool ShowAds(object? payload = null) => false;

        public override bool UpdateAvailable() => true;
    }

    private sealed class FakeMediation : IAdMediation
    {
        public readonly List<string?> Calls = [];
        public readonly FakeChannel Breaks = new("between");
        public readonly FakeChannel Videos = new("video");

        public event Action? Initialised;

        public IAdChannel Interstitials => Breaks;
        public IAdChannel RewardedVideos => Videos;

        public void SetKey(string? key) => Calls.Add(key);

        public void Initialise() => Calls.Add("initialise");

        public void FinishInitialising() => Initialised?.Invoke();
    }

    /// <summary>
    /// Load only notes the request, so a load stays pending until the test calls FinishLoading or
    /// Fail.
    /// </summary>
    private sealed class FakeChannel(string unit) : IAdChannel
    {
        public readonly List<string> Calls = [];
        private bool ready;

        public event Action? Loaded,
            Displayed,
            Hidden;
        public event Action<string, int>? LoadFailed,
            DisplayFailed;
        public event Action<string>? Clicked;
        public event Action<string, string, int>? Rewarded;

        public bool IsReady(string? unitId) => ready && unitId == unit;

        public void Load(string? unitId) => Calls.Add($"load {unitId}");

        public void Show(string? unitId)
        {
            Calls.Add($"show {unitId}");
            // Cleared before Displayed is raised, so that a listener asking IsReady already finds
            // the advertisement spent.
            ready = false;
            Displayed?.Invoke();
        }

        public void FinishLoading()
        {
            ready = true;
            Loaded?.Invoke();
        }

        /// <summary>
        /// Raises one of the two failure events and leaves the ready flag alone, so a display
        /// failure can be played without a Show before it.
        /// </summary>
        public void Fail(bool whileLoading) => (whileLoading ? LoadFailed : DisplayFailed)?.Invoke(unit, 204);

        public void Click() => Clicked?.Invoke(unit);

        public void Reward() => Rewarded?.Invoke(unit, "coins", 5);

        public void Hide() => Hidden?.Invoke();
    }
}
