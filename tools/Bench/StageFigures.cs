/*
 * Follows one game from its launch through the making of previews and a timed run to the result
 * screen and the photo. In the run, each call moves the game on and the frames after it are timed,
 * so a stage depends on those before it. Previews times its own frames, because it steps until the
 * work is done and not a set number of times.
 */
using System.Diagnostics;
using Velmora.Crafting;
using Velmora.Game;
using Velmora.Harness;

namespace Velmora.Bench;

/// <summary>What previews and the screens around a run cost in the real game at 540x960, stepped and drawn.</summary>
internal static class StageFigures
{
    public static void Measure()
    {
        var launch = Stopwatch.StartNew();
        using var game = new HeadlessGame { Rendered = true }.Start();
        Report.Line("start, with every material's shader", $"{launch.ElapsedMilliseconds} ms");
        game.Host.Draw = game.Display.Draw;
        game.Run(1);
        Previews(game);

        var run = game.Player.Mechanics;
        // Each stage plays only once, and a warm-up would use up its first frames.
        void Frames(string what, int count) => Report.Repeated(what, () => game.Step(), warmUpRuns: 0, count);

        game.StartRun(OrderMechanicsType.Assemble_Timer, "duck", "marble");
        Frames("countdown", 170);
        game.Run(1);
        Frames("timed run at rest", 120);
        run.ShowGoodJob();
        Frames("praise", 80);
        run.OnInfoShow();
        Frames("help popup", 240);
        run.OnInfoHide();

        run.Fire(MechanicsEvent.ModelSnapshotLoad);
        game.WaitFor<MechanicsCompletedView>();
        Frames("result: entrance, confetti and stars", 200);
        Frames("result: fireworks", 240);
        Report.Repeated("taking the photo", run.OnMakePhoto, warmUpRuns: 0, timedRuns: 3);
    }

    private static void Previews(HeadlessGame game)
    {
        // Off for this measurement only, and turned on again below before the run starts.
        MainThread.RunsBackgroundWorkInline = false;
        var materials = game.Player.MaterialInfoSet;
        var frames = new List<double>();

        // Nine at a time, as many as the shelves show.
        foreach (var shelves in game.Player.ModelInfoSet.Index().Chunk(9))
        {
            // The index counts on across the groups of nine, so the materials rotate over all
            // models: with 5 of them, model 12 gets material 2.
            var all = Task.WhenAll(
                shelves.Select(model =>
                    OrvikPreviewApi.Instance.GetSprite(model.Item, materials[model.Index % materials.Count])
                )
            );
            while (!all.IsCompleted)
            {
                var start = Stopwatch.GetTimestamp();
                game.Step();
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        MainThread.RunsBackgroundWorkInline = true;
        Report.Line(
            "longest frames while all previews are made",
            string.Join("  ", frames.OrderDescending().Take(10).Select(time => $"{time:F0}")) + " ms"
        );
    }
}
