/*
 * Measures assembling in two passes, each with a game of its own. The first takes processor time:
 * it plays every model until no piece is left to snap, while FrameClock times each step and sets
 * apart those with a snap. The second renders, and takes the elapsed time of the drawing alone
 * while one model is finished. Both begin their runs through Start, so the pieces and turnover
 * settings are the same.
 */
using System.Diagnostics;
using Velmora.Game;
using Velmora.Harness;

namespace Velmora.Bench;

/// <summary>The real game, assembling every model at the hardest setting: how long a start takes, and each frame.</summary>
internal static class AssembleFigures
{
    private const int MostPieces = 9;

    public static void Measure()
    {
        MeasureGameWork();
        MeasureDrawing();
    }

    /// <summary>In processor time of the main thread, which here also does the loading of the model.</summary>
    private static void MeasureGameWork()
    {
        using var game = new HeadlessGame().Start();
        game.Run(2);
        var clock = new FrameClock(game.Host, game.Player.Mechanics.Assemble);
        List<double> starts = [];
        foreach (var model in game.Player.ModelInfoSet)
        {
            var began = ThreadClock.Milliseconds;
            var player = Start(game, model.id);
            starts.Add(ThreadClock.Milliseconds - began);
            // The clock is hooked in only after the start has been timed, so no step of the start
            // counts as a frame.
            clock.During(() =>
            {
                while (player.Hub.AssembleController.Ready)
                    player.Snap();
            });
        }

        // The first start and the first snap stand apart because they bear one-time costs, such as
        // JIT compilation, that would distort the spread. Both indexers throw if there was no
        // model or no snap.
        Report.Line("assemble: start to spread, first run", $"{starts[0]:F0} ms");
        Report.Spread("assemble: start to spread, later runs", starts[1..]);
        Report.Spread("assemble: game work in a frame", clock.Frames);
        Report.Line("assemble: the frame of the first snap", $"{clock.SnapFrames[0]:F1} ms");
        Report.Spread("assemble: the frames of later snaps", clock.SnapFrames[1..]);
    }

    private static void MeasureDrawing()
    {
        using var game = new HeadlessGame { Rendered = true }.Start();
        List<double> frames = [];
        game.Host.Draw = () =>
        {
            var began = Stopwatch.GetTimestamp();
            game.Display.Draw();
            frames.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        };

        var player = Start(game, "elephant");
        game.Run(1);
        // Whatever was drawn during the start and the second after it is dropped, which leaves the
        // frames of the finishing.
        frames.Clear();
        player.Finish();
        Report.Spread("assemble: drawing a frame", frames);
    }

    private static AssemblePlayer Start(HeadlessGame game, string model) =>
        game.StartAssembling(
            model,
            MostPieces,
            variant: OrderMechanicsType.Assemble_Turnover,
            adjust: config => (config.AssembleTurnoverCount, config.AssembleTurnoverStateCount) = (3, 3)
        );

    /// <summary>Times the world's steps alone, without the test player's thinking between them.</summary>
    private sealed class FrameClock(WindowlessHost host, MechanicsAssemble run)
    {
        private double began;
        private int snapsBefore;

        public List<double> Frames { get; } = [];
        public List<double> SnapFrames { get; } = [];

        public void During(Action play)
        {
            // Begin opens a frame and End closes it, so both must be hooked in together. Draw is
            // assigned rather than added to and ends as null, so a handler set earlier does not
            // survive.
            host.Stepping += Begin;
            host.Draw = End;
            play();
            host.Stepping -= Begin;
            host.Draw = null;
        }

        private void Begin(float seconds) => (snapsBefore, began) = (run.TotalSnapCount, ThreadClock.Milliseconds);

        private void End()
        {
            Frames.Add(ThreadClock.Milliseconds - began);
            // A frame with snaps is in both lists, and once only: a count that goes from 4 to 6 in
            // one step adds one entry.
            if (run.TotalSnapCount > snapsBefore)
                SnapFrames.Add(Frames[^1]);
        }
    }
}
