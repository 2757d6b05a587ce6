/*
 * Takes the game through its start and its end: services, network clock, remote values, damaged
 * saves, migration and the debug key. The game is created but not started, because Options and
 * Setup have to be in place before Start, Launch or FailToStart. Restart closes the game and opens
 * it again on the same data, which shows what really reached the disk. SaveFiles photographs the
 * save folder for comparison, and ManualTimers lets a time-out go off on demand.
 */
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json.Linq;

namespace Velmora.Playthrough;

/// <summary>From the loading scene to the first view, and from the last frame to the disk.</summary>
public sealed class StartTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_game_runs_on_the_engines_services_and_not_on_the_defaults_that_an_early_request_installs()
    {
        game.Start();

        Assert.IsType<EngineInputApi>(game.Player.InputApi);
        Assert.IsType<EngineSystemApi>(Context.Get<SystemApi>());
        Assert.Equal(game.Player.PlayerId, game.Player.AdsApi.UserId);
        Assert.Contains(OrvikViewType.Orders_OrdersView, game.Shown);
        Assert.Equal("True", game.Manager.remoteConfigApi!.AnalyticsUserProperties["newUser"]);
        // The second start finds the data of the first, so the player no longer counts as new.
        game.Restart();
        Assert.Equal("False", game.Manager.remoteConfigApi!.AnalyticsUserProperties["newUser"]);
    }

    [Fact]
    public void An_ordinary_start_warns_of_nothing()
    {
        game.Start();

        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void A_time_server_at_an_IPv6_address_gives_the_network_clock_its_time()
    {
        // Port 0 lets the system choose a free port, which is read back for the options below.
        using var server = new SntpServer(TimeSpan.FromSeconds(30), new IPEndPoint(IPAddress.IPv6Loopback, 0));
        // As the options read "--time-server [::1]:PORT".
        game.Options = new() { TimeServer = new DnsEndPoint("::1", server.LocalEndPoint.Port) };
        var ahead = TimeSpan.FromDays(2);
        game.Start();
        var clock = game.Player.TimeNet;
        // Receive waits for the game's request, so it runs on another thread while this one keeps
        // stepping the game. The answer is two days ahead of the game's wall clock.
        _ = Task.Run(() => server.Answer(server.Receive(), Context.Get<WallClock>().UtcNow + ahead));

        // The clock gets its reading while the game is stepped, so each round of the wait runs a
        // frame, for 30 seconds at the most.
        var read = SpinWait.SpinUntil(
            () =>
            {
                game.Step();
                return clock.HasReading;
            },
            TimeSpan.FromSeconds(30)
        );
        Assert.True(read);
        Assert.Null(clock.SyncError);
        // The distance between the clocks must come out as the two days, give or take 5 seconds
        // for the exchange.
        Assert.InRange(clock.DeltaNetLocal, ahead - TimeSpan.FromSeconds(5), ahead + TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void Nothing_runs_while_the_remote_source_is_silent_and_its_time_out_leaves_the_packaged_records()
    {
        // This listener never accepts or answers, so the request for the remote values stays open
        // until the time-out.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var clock = new ManualTimers();
        game.Options = new() { RemoteConfig = new($"http://{silent.LocalEndpoint}/values") };
        // The timers are replaced during the setup, before the request is made. From then on the
        // time-out comes when Fire is called and not with real time.
        game.Setup = () => Context.Get<RemoteConfigApi>().TimeProvider = clock;

        game.Launch().Run(2);
        // Pausing and resuming must do no harm while there is no player yet, and must not set the
        // game going.
        World.Paused = true;
        World.Paused = false;
        Assert.Single(game.All<LoadingScene>());
        Assert.Null(GameManager.Player);
        Assert.Equal(0, EngineHelper.UpdateCount);

        clock.Fire();
        // The start completes asynchronously after the time-out, so it is waited for before the
        // next frames are run.
        SpinWait.SpinUntil(() => game.Manager.Initialised);
        game.Step(2);
        Assert.True(game.Manager.remoteConfigApi!.InitTimeout);
        Assert.Empty(game.All<LoadingScene>());
        // 10 is the packaged value, the same that the bad sources below fall back to.
        Assert.Equal(10, game.Player.Energy.EnergyValue);
    }

    [Theory]
    [InlineData("""{"info": {"data": {"Info/PlayerInfo": {"EnergyInitial": 7, "EnergyRecovery": 9}}}}""", 7)]
    [InlineData("""{"info": "{'data': {'Info/PlayerInfo': {'EnergyInitial': 6, 'EnergyRecovery': 9}}}"}""", 6)]
    [InlineData("""{"info": 3}""", 10)]
    [InlineData("[]", 10)]
    [InlineData("{ not json", 10)]
    [InlineData(null, 10)]
    public void A_remote_record_replaces_the_packaged_one_and_a_bad_source_is_ignored(string? values, int energy)
    {
        var file = Path.Combine(game.DataDir, "values.json");
        // With null no file is written, and the option points to one that does not exist. The
        // other rows cover the record as an object, the record as text inside a string, a wrong
        // type, a wrong root and broken JSON.
        if (values is not null)
            File.WriteAllText(file, values);
        game.Options = new() { RemoteConfig = new(file) };

        Assert.Equal(energy, game.Start().Player.PlayerInfo.EnergyInitial);
    }

    /// <summary>
    /// The sound is on at first and is then switched off. A normal close saves that, so it is still
    /// off after the restart. After an error nothing more is saved, and the sound is on again.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Closing_saves_the_last_frames_change_unless_an_error_has_stopped_saving(
        bool error,
        bool soundAfterwards
    )
    {
        game.Start();
        if (error)
        {
            // The harness would otherwise throw on the logged error, and the test needs the game
            // to go on.
            game.Host.ThrowOnError = false;
            EngineLog.Error("Something broke");
        }

        game.Player.Metrics.ToggleSound();
        // After an error, three frames give the game a chance to save, which it must not use.
        // Without one no frame runs, so the closing itself has to save the change.
        if (error)
            game.Step(3);
        game.Restart();

        Assert.Equal(soundAfterwards, game.Player.Metrics.SoundEnabled.Get());
    }

    [Fact]
    public void An_unreadable_save_is_named_and_left_alone_and_the_game_ends_with_a_failure()
    {
        // A complete start and end leaves real save files, one of which is then cut off in the
        // middle.
        game.Start().Quit();
        var damaged = Path.Combine(game.SaveDir, "Orders.json");
        File.WriteAllText(damaged, "{ \"Sections\": [");
        // The picture is taken after the damage, so the comparison shows that the failed start
        // neither repaired nor replaced anything.
        var before = SaveFiles();

        Assert.Contains(damaged, game.FailToStart());
        Assert.Equal(before, SaveFiles());
    }

    [Fact]
    public void Any_other_failure_of_the_start_is_told_too()
    {
        // The loader is put at the head of the list, so it is asked first and breaks the start at
        // the models.
        game.Setup = () =>
            Context
                .Get<InfoApi>()
                .loaders.Insert(0, (name, _) => name.EndsWith("models") ? throw new IOException("No models") : null);

        Assert.Contains("No models", game.FailToStart());
        // A start that failed must not have written a save.
        Assert.False(File.Exists(Path.Combine(game.SaveDir, "Metrics.json")));
    }

    /// <summary>
    /// In the first row an introduction step is still active under 0.7.1, so the player is wiped
    /// and the saved list stays as it was. In the second none is active: no wipe, "Gone" is
    /// dropped, and the other two keep their order. The third has the first row's data under 1.0.0
    /// and is left alone.
    /// </summary>
    [Theory]
    [InlineData("0.7.1", """{"active": ["Intro99"], "completed": ["Gone"]}""", true, "Gone")]
    [InlineData("0.7.1", """{"completed": ["Intro03", "Gone", "Intro01"]}""", false, "Intro03 Intro01")]
    [InlineData("1.0.0", """{"active": ["Intro99"], "completed": ["Gone"]}""", false, "Gone")]
    public void Only_version_0_7_wipes_an_unfinished_introduction_and_drops_vanished_steps(
        string version,
        string saved,
        bool wiped,
        string completed
    )
    {
        game.Start();
        // A second player on a disk in memory takes the migration, so the save of the running game
        // is not touched.
        var player = new Player(new() { FileSystem = new MemoryDisk() });
        player.PlayerConfig.FileSystem.WriteString("Tutor.json", saved);
        // The migration goes by the device's version, which must therefore be set before the call.
        Device.Current.AppVersion = version;

        SaveMigration.CheckWipe07(player, new AppRunApi());

        Assert.Equal(wiped, player.Wiped);
        Assert.Equal(
            completed,
            string.Join(' ', JObject.Parse(player.PlayerConfig.FileSystem.ReadString("Tutor.json")!)["completed"]!)
        );
    }

    [Fact]
    public void The_debug_key_completes_a_run_only_when_there_is_one_and_nobody_is_typing()
    {
        game.Options = new() { Debug = true };
        var mechanics = game.Start().Player.Mechanics;
        // No run has been started yet, so the key must do nothing.
        game.Host.TapKey(Key.Z);
        Assert.False(mechanics.Completed.Get());

        game.StartRun(OrderMechanicsType.Assemble_Default);
        // With a run under way the key must still be ignored while somebody types; released from
        // that, it completes the run.
        Input.IsTyping = true;
        game.Host.TapKey(Key.Z);
        Assert.False(mechanics.Completed.Get());

        Input.IsTyping = false;
        game.Host.TapKey(Key.Z);
        Assert.True(mechanics.Finished.Get());
    }

    // The count of starts and the error report are no part of the saved game.
    private string[] SaveFiles() =>
        [
            .. Directory
                .GetFiles(game.SaveDir)
                .Order()
                .Where(file =>
                    Path.GetFileNameWithoutExtension(file) is not (nameof(AppRunInfo) or nameof(ErrorReport))
                )
                .Select(file => file + File.ReadAllText(file)),
        ];

    /// <summary>Timers that go off when the test says so.</summary>
    private sealed class ManualTimers : TimeProvider
    {
        /// <summary>
        /// Callbacks of the timers created so far, joined into one delegate; null until the first
        /// timer is asked for.
        /// </summary>
        private Action? due;

        /// <summary>
        /// Runs the collected callbacks on the calling thread. At least one timer must have been
        /// created before.
        /// </summary>
        public void Fire() => due!();

        /// <summary>
        /// Keeps the callback for Fire and returns a real timer with an infinite due time, so the
        /// caller has something to dispose of but nothing goes off by itself.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            due += () => callback(state);
            return base.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, period);
        }
    }
}
