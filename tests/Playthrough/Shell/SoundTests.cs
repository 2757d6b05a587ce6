/*
 * Listens to the game by asking which sound sources are playing. Interface sounds are set off
 * through OrvikSoundsApi, while run and runSounds form a run of their own, whose events the tests
 * fire by hand. Playing is worked out anew at each reading, so it tells the state of that moment.
 * StartStroke brings the run to the beginning of a brush stroke for the tests about loops.
 */
using static Velmora.Game.MechanicsEvent;

namespace Velmora.Playthrough;

/// <summary>The sounds of the interface, and those of a run that has no screen.</summary>
public sealed class SoundTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().Start();
    private readonly Mechanics run;
    private readonly SoundManager runSounds;

    /// <summary>
    /// The inner assignment stores the run and hands the same object to the sound manager, so that
    /// events fired on run reach it. The game has been started by then, because field initialisers
    /// go before the constructor.
    /// </summary>
    public SoundTests() => runSounds = new(run = new());

    private string[] Playing =>
        [.. game.All<SoundSource>().Where(source => source.IsPlaying).Select(source => source.Name)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_voice_does_not_talk_over_itself_and_the_setting_silences_it()
    {
        // Twelve requests come one frame apart, and still one voice may be playing at the end.
        for (var i = 0; i < 12; i++)
        {
            OrvikSoundsApi.Instance.OnSoundShopClickDog();
            game.Step();
        }
        Assert.Single(Playing, name => name.StartsWith("dogVoice"));

        game.Player.Metrics.ToggleSound();
        OrvikSoundsApi.Instance.OnButtonClicked();
        game.Step(3);
        Assert.Empty(Playing);
    }

    [Fact]
    public void What_an_animation_plays_while_the_sound_is_off_is_not_heard_when_it_comes_back()
    {
        game.Player.Metrics.ToggleSound();
        World.ActiveScene.Add("Animation").Add<SoundSource>().PlayOnce(SoundClip.Load("Sounds/star")!);
        // The sound comes back with no frame in between, so a clip that had merely been muted
        // would still be playing.
        game.Player.Metrics.ToggleSound();

        Assert.DoesNotContain("Animation", Playing);
    }

    [Fact]
    public void A_missing_clip_or_record_is_a_warning_and_silence()
    {
        OrvikSoundsApi.Instance.Play("noSuchClip");
        foreach (var withoutRecords in Enum.GetValues<MechanicsEvent>().Except([MechanicsStarted, MakePhoto]))
            run.Fire(withoutRecords);
        game.Run(0.5f);

        Assert.Empty(Playing);
        Assert.Contains(game.Warnings, warning => warning.Contains("clip is missing"));
        // A missing sound must stay a warning; an error would have been noted here.
        Assert.False(game.Manager.EngineOrvik!.ErrorHandler.ErrorEncountered);
    }

    [Fact]
    public void A_brush_keeps_its_loop_over_a_short_slip_off_the_model_and_ends_it_after_a_long_one()
    {
        StartStroke();
        run.Fire(MechanicsCleanOutsideModel);
        // A slip of 0.15 seconds is bridged and the loop goes on, while one of 0.25 seconds,
        // below, ends it.
        game.Run(0.15f);
        // Such a fast stroke drives the pitch to its upper limit, which is what the assertion
        // compares with.
        run.Clean.MousePositionDx = 1000;
        run.Fire(MechanicsCleanModel);
        game.Run(0.5f);
        var loop = Assert.Single(game.All<SoundSource>(), source => source is { Loop: true, IsPlaying: true });
        Assert.Equal(ResourcesHelper.LoadSoundData("CleanBrushSound")!.LoopMaxPitch, loop.Pitch, 1e-4f);

        run.Fire(MechanicsCleanOutsideModel);
        game.Run(0.25f);
        // The loop has stopped and its closing sound is all that is left.
        Assert.Equal(["LoopEndPlayer"], Playing);
    }

    [Fact]
    public void A_loop_ends_with_the_sound_setting_returns_with_it_and_does_not_outlast_its_run()
    {
        StartStroke();
        runSounds.DisableSounds();
        Assert.Empty(Playing);

        runSounds.EnableSounds();
        // Turning the sound back on is followed by a cleaning event, and with that the loop must
        // be playing again.
        run.Fire(MechanicsCleanModel);
        Assert.Contains("LoopPlayer", Playing);

        run.Fire(MechanicsFinished);
        Assert.DoesNotContain("LoopPlayer", Playing);
    }

    /// <summary>
    /// The type of the run is set before the start event, so that those who receive the event find
    /// it in place.
    /// </summary>
    private void StartStroke()
    {
        run.Config.OrderMechanicsType = OrderMechanicsType.Clean;
        run.Fire(MechanicsStarted);
        run.Fire(MechanicsCleanStart);
    }
}
