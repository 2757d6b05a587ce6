/*
 * Plays the tutorial with its configured seed and checks that both swipes are plain ones. FaultOf
 * starts a game and has FaultOfSwipe play the swipe with three pieces and then the one with two,
 * in the same game; each returns null or a sentence on the first thing that is wrong. When the
 * configured seed fails, the test tries others and names up to three that would pass.
 */
namespace Velmora.Playthrough;

/// <summary>The first run of the game has a fixed seed, chosen so that each of its two swipes shows what it should.</summary>
public sealed class AssembleLessonTests
{
    /// <summary>
    /// In degrees, as is the next one: the pitch needed to line up the highlighted pair, up or
    /// down.
    /// </summary>
    private const float SteepestView = 30;
    private const float NearestStart = 20;

    [Fact]
    public void The_tutorial_seed_gives_two_plain_swipes_even_to_a_player_in_a_hurry()
    {
        if (FaultOf(seed: null) is not { } fault)
            return;

        // A change to the teapot, the dice or the spread calls for a new seed.
        var suitable = Enumerable.Range(1, 300).Where(seed => FaultOf(seed) is null).Take(3);
        // The query is lazy, so the seeds are played only while this message is built, and the
        // search ends at the third that passes.
        Assert.Fail($"{fault}. Seeds that would do: {string.Join(", ", suitable)}.");
    }

    private static string? FaultOf(int? seed)
    {
        using var game = new HeadlessGame { Tutorial = true };
        // Without a seed the configured one stays in force, and that is the one under test.
        if (seed is { } other)
            game.Setup = () => Context.GetInfo<TutorInfo>().MechanicAssembleRandomSeed = other;
        game.Start().Tap(game.WaitFor<TutorLetterView>().OkButton);

        var player = new AssemblePlayer(game);
        return FaultOfSwipe(game, player, pieces: 3) ?? FaultOfSwipe(game, player, pieces: 2);
    }

    private static string? FaultOfSwipe(HeadlessGame game, AssemblePlayer player, int pieces)
    {
        var (hub, run) = (player.Hub, game.Player.Mechanics);
        var (detector, assembly) = (hub.AssembleSnapController, hub.AssembleController.activeAssemblyOrvik);
        game.Tap(game.WaitFor<TutorTooltipView>().OkButton);
        game.RunUntil(() => !run.LockInput.Get());
        if (player.Pieces != pieces || detector.SnapInProgress)
            return $"With {pieces} pieces, two join by themselves";

        var open = assembly.Pairs.FindAll(pair => pair.CanSnap);
        var sight = hub.CameraController.Rotation * Vector3.Forward;
        // A pair lines up from either end, so angles near 180 count like those near 0: 15 and 165
        // are both faults, 90 is not.
        if (open.Exists(pair => Vectors.Angle(sight, Line(pair)) is < NearestStart or > 180 - NearestStart))
            return $"With {pieces} pieces, two start almost lined up";

        var lit = open.Find(pair => pair.Fragment1.IsHighlighted && pair.Fragment2.IsHighlighted)!;
        if (MathF.Abs(CameraController.CalcPitch(Rotations.Look(Line(lit)))) > SteepestView)
            return $"With {pieces} pieces, the view is too steep";

        // Remembered so that the end can tell one swipe from several.
        var drags = player.Drags;
        player.Snap();
        if (assembly.Fragments.Exists(fragment => fragment.IsHighlighted))
            return "A highlight outlasts the start of the snap";

        game.RunUntil(() => !detector.SnapInProgress);
        return lit.Snapped && player.Drags == drags + 1
            ? null
            : $"With {pieces} pieces, one swipe does not join the highlighted pair";
    }

    private static Vector3 Line(Pair pair) => pair.Fragment1.Pos - pair.Fragment2.Pos;
}
