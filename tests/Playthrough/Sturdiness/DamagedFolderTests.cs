/*
 * Damages a data folder in one place at a time and checks whether the game refuses to start or
 * plays on with its progress. Play fills the folder, quits and remembers the bytes of each file in
 * sound, with the paths of the persistent saves in saves. A damaged save must stop the start and
 * be named; damage to the other files must cost nothing, which AssertPlaysOnAndSaves checks by
 * playing again. Further tests cover what a kill leaves, folders that cannot be written and the
 * lock file. Play has to come before any use of sound, saves or AssertPlaysOnAndSaves.
 */
using Newtonsoft.Json.Linq;

namespace Velmora.Playthrough;

/// <summary>A data folder that has been played in, with one thing wrong with it at a time.</summary>
public sealed class DamagedFolderTests : IDisposable
{
    private const string Journal = FileSystemTransaction.LogFileName;

    private readonly HeadlessGame game = new();
    /// <summary>
    /// Full path to content, as read after the game has quit.
    /// </summary>
    private readonly Dictionary<string, byte[]> sound = [];
    private string[] saves = [];
    private string? playerId;

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void Each_damaged_save_is_named_and_no_save_is_changed(Damage damage)
    {
        Play();
        foreach (var file in saves)
        {
            var damaged = damage.DoneTo(sound[file]);
            File.WriteAllBytes(file, damaged);

            Assert.Contains(file, game.FailToStart());

            // The damaged save must stay as it is too, so a failed start neither repairs nor
            // replaces anything.
            Assert.All(saves, save => Assert.Equal(save == file ? damaged : sound[save], File.ReadAllBytes(save)));
            // Put back so that the next round has only its own file damaged.
            File.WriteAllBytes(file, sound[file]);
        }
    }

    [Theory]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Halved)]
    [InlineData(Damage.Noise)]
    public void No_other_damaged_file_costs_any_progress(Damage damage)
    {
        Play();
        // These three entries are only added to sound; each file reaches the disk in damaged form,
        // when its turn comes. Halved, the journal of 27 bytes keeps 13, which is "Metrics.json"
        // and its newline without the closing star.
        sound[InSaveDir(Journal)] = "Metrics.json\nOrders.json\n*\n"u8.ToArray();
        sound[InSaveDir("Metrics.json" + FileSystemTransaction.TempSuffix)] = sound[InSaveDir("Metrics.json")];
        sound[InSaveDir("events.log.tmp")] = sound[InSaveDir("events.log")];

        var others = sound.Keys.Except(saves).ToList();
        // Makes sure that Play really left each of these kinds, as the loop would otherwise pass
        // without trying them.
        Assert.All(
            ["AppRunInfo.json", "AnalyticsState.json", "ErrorReport.json", ".zip", ".png"],
            kind => Assert.Contains(others, file => file.EndsWith(kind))
        );
        foreach (var file in others)
        {
            File.WriteAllBytes(file, damage.DoneTo(sound[file]));

            AssertPlaysOnAndSaves(file);

            // The preview asked for in the check above must have replaced the damaged picture with
            // the same bytes as before.
            if (file.EndsWith(".png"))
                Assert.Equal(sound[file], File.ReadAllBytes(file));
        }
    }

    [Theory]
    [InlineData("Metr\0cs.json")]
    [InlineData("../../Metrics.json")]
    [InlineData("/etrics.json")]
    public void A_garbled_name_in_the_journal_does_not_hold_back_the_rest_of_its_commit(string name)
    {
        game.Start().Quit();
        var metrics = InSaveDir("Metrics.json");
        File.WriteAllText(metrics + FileSystemTransaction.TempSuffix, """{ "PlayerId": "committed" }""");
        // The bad name stands first, so a start that gave up on it would never reach Metrics.json
        // and its waiting content.
        File.WriteAllText(InSaveDir(Journal), $"{name}\nMetrics.json\n*\n");

        Assert.Equal("committed", game.Start().Player.PlayerId);
    }

    private static readonly string InSaves = Launcher.AppIdentifier + "/";

    /// <summary>
    /// The journal that a kill left, if any, and the files beside it, as paths in the data folder. None is of a file
    /// that the start writes again, which would do away with it in passing.
    /// </summary>
    public static TheoryData<string?, string[]> Crashes =>
        new()
        {
            // In a save, after its journal named its files.
            {
                "Energy.json\nOrderGenerator.json\n",
                [InSaves + "Energy.json.$$$", InSaves + "OrderGenerator.json.$$$"]
            },
            // In a save, before the journal's lines left its buffer.
            { "", [InSaves + "Energy.json.$$$", InSaves + "OrderGenerator.json.$$$"] },
            // In the abort of a save, which removes the journal first.
            { null, [InSaves + "OrderGenerator.json.$$$"] },
            // In writes that replace a file whole.
            {
                null,
                [OrvikPreviewApi.PREVIEWS_CACHE_FOLDER + "/duck_clay.png.part", InSaves + "ErrorReport.json.part"]
            },
        };

    [Theory]
    [MemberData(nameof(Crashes))]
    public void What_a_kill_left_is_cleared_at_the_next_start_and_costs_no_progress(string? journal, string[] files)
    {
        Play();
        if (journal != null)
            File.WriteAllText(InSaveDir(Journal), journal);
        // The text is not valid JSON, so taking it for a save would show at the next start.
        foreach (var file in files)
            File.WriteAllText(Path.Combine(game.DataDir, file), "{ cut off");

        Assert.True(game.Start().Manager.EngineOrvik!.serializer.FlushSaved());

        // Looked for while the game still runs, so the start has to clear them and not the
        // closing.
        Assert.All(
            files.Append(InSaves + Journal),
            file => Assert.False(File.Exists(Path.Combine(game.DataDir, file)))
        );
        game.Quit();
        AssertPlaysOnAndSaves("a kill");
    }

    [Fact]
    public void An_event_that_was_cut_off_does_not_take_the_next_one_with_it()
    {
        game.Start().Quit();
        File.WriteAllText(InSaveDir("events.log"), """{"event_name":"sess""");

        game.Start().Quit();

        var next = File.ReadAllLines(InSaveDir("events.log"))[1];
        Assert.Equal("sessionEnd", (string?)JObject.Parse(next)["event_name"]);
    }

    // A file where a folder belongs stops even an administrator, whom permissions do not.
    [Fact]
    public void Side_folders_that_cannot_be_written_do_not_stop_the_game()
    {
        foreach (var folder in new[] { OrvikPreviewApi.PREVIEWS_CACHE_FOLDER, "temp", "reports" })
            File.WriteAllText(Path.Combine(game.DataDir, folder), "");

        Play();

        AssertPlaysOnAndSaves("no folders");
    }

    [Fact]
    public void A_save_folder_that_cannot_be_written_is_named_at_the_start()
    {
        using var fresh = new HeadlessGame { Tutorial = true };
        File.WriteAllText(fresh.SaveDir, "");

        Assert.Contains(fresh.SaveDir, fresh.FailToStart());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_folder_lost_in_play_is_written_when_it_is_back_or_else_named_on_closing(bool comesBack)
    {
        game.Start().Run(1);
        var serializer = game.Manager.EngineOrvik!.serializer;
        // The save and the event store are written out before the folder goes, so the folder moved
        // away holds the sound setting from before the toggle.
        serializer.FlushSaved();
        game.Manager.Analytics!.Sinks.OfType<DSAnalytics>().Single().tracker.store.Drain();
        Directory.Move(game.SaveDir, game.SaveDir + "-away");
        File.WriteAllText(game.SaveDir, "");

        game.ExpectsLoggedErrors = true;
        game.Player.Metrics.ToggleSound();
        game.Run(2);
        // A plain file now stands where the folder was, so the toggled setting cannot be written
        // and has to wait.
        Assert.False(serializer.FlushSaved());

        if (comesBack)
            BringBack();
        World.Quit();
        // With the folder back, closing writes the save and sets no exit code. Without it the exit
        // code is 1 and one alert names the folder.
        Assert.Equal(comesBack ? null : 1, Device.Current.ExitCode);
        Assert.Equal(comesBack ? 0 : 1, game.Alerts.Count(alert => alert.Contains(game.SaveDir)));
        game.Drop();

        if (!comesBack)
            BringBack();
        // Sound is on at first and the toggle turns it off. It is off after the restart if the
        // save was written, and still on if the change was lost.
        Assert.Equal(!comesBack, game.Start().Player.Metrics.SoundEnabled.Get());

        void BringBack()
        {
            File.Delete(game.SaveDir);
            Directory.Move(game.SaveDir + "-away", game.SaveDir);
        }
    }

    [Fact]
    public void A_lock_file_that_cannot_be_opened_is_not_taken_for_a_second_copy_of_the_game()
    {
        // Null means that another holder has the lock, which is the one case that may be taken for
        // a second copy.
        using (DataFolderLock.TryTake(game.DataDir))
            Assert.Null(DataFolderLock.TryTake(game.DataDir));

        var file = Assert.Single(Directory.GetFiles(game.DataDir));
        File.Delete(file);
        // A link to itself cannot be opened, whatever rights the user has, so TryTake has to throw
        // here and not return null.
        File.CreateSymbolicLink(file, file);

        Assert.Throws<IOException>(() => DataFolderLock.TryTake(game.DataDir));
    }

    private string InSaveDir(string name) => Path.Combine(game.SaveDir, name);

    /// <summary>Leaves every kind of file in the folder, and remembers them.</summary>
    private void Play()
    {
        game.Start().Run(1);
        var boot = game.Manager.EngineOrvik!;
        // AssertPlaysOnAndSaves expects this same 7.
        game.Player.Metrics.Get(ResourceType.Fame).Add(7);
        boot.serializer.Save(dirty: false);
        game.Await(boot.ErrorHandler.SubmitReport(LogKind.Error, "Something to report", null, showResult: false));

        Preview();

        playerId = game.Player.PlayerId;
        // Asked of the serializer while the game is up; the contents are read only after Quit,
        // since closing still writes, such as the sessionEnd event.
        saves =
        [
            .. boot
                .serializer.Adapters.Where(part => part.IsPersistent)
                .Select(OrvikJsonSerializer.GetFileName)
                .Select(InSaveDir),
        ];
        game.Quit();
        foreach (var file in Directory.GetFiles(game.DataDir, "*", SearchOption.AllDirectories))
            sound[file] = File.ReadAllBytes(file);
    }

    private Sprite? Preview() => game.Await(OrvikPreviewApi.Instance.GetSprite(game.Player.ModelInfoSet[0], null));

    private void AssertPlaysOnAndSaves(string trouble)
    {
        var metrics = game.Start().Player.Metrics;
        // The trouble is on both sides only so that a failure tells which file or condition caused
        // it.
        Assert.Equal((trouble, playerId, 7), (trouble, metrics.PlayerId, metrics.Fame));

        Assert.NotNull(Preview());
        metrics.ToggleSound();
        var soundEnabled = metrics.SoundEnabled.Get();
        game.Run(0.5f);
        game.Quit();
        // A save without the entry counts as sound on. Each call flips the setting, so repeated
        // calls check both values.
        Assert.Equal(
            soundEnabled,
            (bool?)JObject.Parse(File.ReadAllText(InSaveDir("Metrics.json")))["SoundEnabled"] ?? true
        );
    }
}
