/*
 * Checks the start of the remote configuration and how its data replaces packaged records.
 * RemoteConfigApi runs against two fakes: Service, whose properties decide each answer, and
 * ManualTimer, whose time-out fires when a test says so. The later tests put a JSON text into
 * Service and bind a RemoteConfigInfoAdapter, after which Context returns the replaced records
 * until Unbind.
 */
using Velmora.Standalone;

namespace Velmora.Game.Tests;

public class RemoteConfigTests
{
    private readonly Service service = new();
    private readonly ManualTimer timer = new();
    private readonly RemoteConfigApi remote;

    public RemoteConfigTests()
    {
        // Context is shared by the whole process, so what earlier tests left there is cleared
        // before the packaged resources are installed.
        ProcessState.Reset();
        new OrvikBootstrapStandalone().InstallResources();
        remote = new RemoteConfigApi { Service = service, TimeProvider = timer };
    }

    [Theory]
    [InlineData(DependencyStatus.Available, FetchStatus.Success, null)]
    [InlineData(DependencyStatus.Available, FetchStatus.Pending, "Latest Fetch call still pending.")]
    [InlineData(DependencyStatus.Available, FetchStatus.Failure, "Throttled")]
    [InlineData(
        DependencyStatus.UnavailableOther,
        FetchStatus.Success,
        "Could not resolve all Firebase dependencies: UnavailableOther"
    )]
    public void The_start_ends_with_what_the_service_answers(
        DependencyStatus dependencies,
        FetchStatus fetch,
        string? error
    )
    {
        (service.Dependencies, service.Status) = (dependencies, fetch);

        remote.InitAsync();
        // Fires the time-out after the start has ended; it must not alter the outcome any more.
        timer.Elapse();

        Assert.True(remote.Initialised);
        Assert.False(remote.InitTimeout);
        Assert.Equal(error, remote.InitError);
        // Fetched values are activated only if both the dependency check and the fetch succeeded.
        Assert.Equal(error == null, service.Activated);
    }

    [Fact]
    public void A_service_that_throws_ends_the_start()
    {
        service.Fetch = Task.FromException(new IOException("No route"));

        remote.InitAsync();

        Assert.Equal((true, "No route"), (remote.Initialised, remote.InitError));
    }

    [Fact]
    public async Task A_fetch_that_succeeds_after_the_time_out_activates_but_changes_no_flag()
    {
        // This task never completes, so the start stays open until the timer is fired.
        service.Fetch = new TaskCompletionSource().Task;
        remote.InitAsync();
        Assert.False(remote.Initialised);

        // Away from the test's synchronisation context, the time-out runs on the thread that fires it.
        await Task.Run(timer.Elapse);
        // The late fetch now succeeds. Its values become active, but the flags still tell how the
        // start itself ended.
        service.Fetch = Task.CompletedTask;
        await remote.RemoteConfigFetchDataAsyncForce();

        Assert.True(service.Activated);
        Assert.Equal((true, true, "Timeout"), (remote.Initialised, remote.InitTimeout, remote.InitError));
    }

    [Fact]
    public void A_test_replaces_the_records_and_sets_it_names_while_it_is_bound()
    {
        // Two records and one set are replaced. Each key is the name of a record or set under
        // "Info/".
        var adapter = Bind(
            """
            {"test": "generous", "group": "b", "data": {
              "Info/PlayerInfo": {"EnergyInitial": 99},
              "Info/RateUsInfo": {"OrderCountCooldown": 99},
              "Info/colors": [{"id": "only"}]}}
            """
        );

        Assert.Equal(("generous", "b"), (adapter.TestName, adapter.VariantName));
        Assert.Equal(99, Context.GetInfo<PlayerInfo>().EnergyInitial);
        // A list replaces the packaged set as a whole and isn't merged into it, while "brushes",
        // which the data doesn't name, stays filled.
        Assert.Equal("only", Assert.Single(Context.GetInfoSetIdString<ColorInfo>("colors")).id);
        Assert.NotEmpty(Context.GetInfoSetIdString<BrushInfo>("brushes"));
        adapter.Unbind();
        // The data gave 99 for this record, so any other value shows that Unbind brought the
        // packaged one back.
        Assert.NotEqual(99, Context.GetInfo<RateUsInfo>().OrderCountCooldown);
    }

    /// <summary>
    /// Cases run from text that isn't JSON, through wrong kinds of value, to right kinds with bad
    /// content: 1e30 doesn't fit an integer, and the id "a" occurs twice.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("""{"data": null}""")]
    [InlineData("""{"data": {"Info/PlayerInfo": 3, "Info/colors": null}}""")]
    [InlineData("""{"data": {"Info/PlayerInfo": [], "Info/colors": {}}}""")]
    [InlineData("""{"data": {"Info/PlayerInfo": {"EnergyInitial": "lots"}, "Info/colors": [null]}}""")]
    [InlineData(
        """{"data": {"Info/PlayerInfo": {"EnergyInitial": 1e30}, "Info/colors": [{"id": "a"}, {"id": "a"}]}}"""
    )]
    public void Whatever_is_malformed_gives_way_to_the_packaged_record(string info)
    {
        Bind(info);

        // 10 is the packaged energy and "cherry" a packaged colour, so neither record was damaged
        // by the bad data.
        Assert.Equal(10, Context.GetInfo<PlayerInfo>().EnergyInitial);
        Assert.NotNull(Context.GetInfoSetIdString<ColorInfo>("colors").FindById("cherry"));
    }

    private RemoteConfigInfoAdapter Bind(string info)
    {
        // The text has to be in place before Bind, which is when the adapter gets to work on it.
        service.Info = info;
        var adapter = new RemoteConfigInfoAdapter();
        adapter.Bind((remote, Context.Get<InfoApi>()));
        return adapter;
    }

    /// <summary>
    /// Stands in for the service. The defaults describe a start that succeeds, so a test sets only
    /// what should differ.
    /// </summary>
    private sealed class Service : EmptyRemoteConfigService
    {
        public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;
        public FetchStatus Status { get; set; } = FetchStatus.Success;
        public Task Fetch { get; set; } = Task.CompletedTask;
        public string? Info { get; set; }
        public bool Activated { get; private set; }

        /// <summary>
        /// The message is supplied with every status, but is expected as the error only when the
        /// fetch failed.
        /// </summary>
        public override RemoteFetchInfo FetchInfo => new(Status, "Throttled");

        public override Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(Dependencies);

        public override Task FetchAsync(TimeSpan cacheExpiration) => Fetch;

        public override void ActivateFetched() => Activated = true;

        public override string? GetValue(string key) => key == "info" ? Info : null;
    }

    private sealed class ManualTimer : TimeProvider
    {
        /// <summary>
        /// Null until a timer has been created, so the start must be under way before a test fires
        /// it. A newer timer replaces the action of an older one.
        /// </summary>
        public Action Elapse { get; private set; } = null!;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            Elapse = () => callback(state);
            // The returned timer is real but gets an infinite due time, so the callback runs
            // through Elapse and not by the clock.
            return base.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, period);
        }
    }
}
