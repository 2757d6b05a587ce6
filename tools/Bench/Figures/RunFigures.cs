/*
 * Measures assembling, painting and cleaning in turn, on one table, one rendered game and one
 * frame meter. Each part starts its own runs, lets a scripted player act, and records frames in
 * motion and at rest. Painting and Cleaning then hand their surface to Marks, which bypasses the
 * frames and times single brush marks, along with the memory they allocate.
 */
namespace Velmora.Bench;

/// <summary>Each mechanic in the hands of a test player, in marble, the material that is dearest to draw.</summary>
internal sealed class RunFigures(Table table, HeadlessGame game)
{
    private const string Material = "marble";
    private const int MostPieces = 9;

    // Small, so that a brush covers many of its texels.
    private const string SmallModel = "teapot";

    private readonly FrameMeter meter = new(game);

    private Mechanics Run => game.Player.Mechanics;

    public static void Measure(Table table)
    {
        table.MeasureEmptyFrame();
        table.Heading = "Inside a run";
        using var game = new HeadlessGame { Rendered = true }.Start();
        var figures = new RunFigures(table, game);
        figures.Assembling();
        figures.Painting();
        figures.Cleaning();
    }

    private void Assembling()
    {
        // A whole run with another model goes first and is not recorded, so that one-time costs
        // stay out of the figures below.
        StartAssembling("duck").Finish();
        game.Run(3);

        // At rest and the help popup are measured before the first piece is placed, as finishing
        // ends the assembling.
        var player = StartAssembling("elephant");
        table.AddIdleFrames("assembling, at rest", meter.AtRest());
        table.AddFrames("the help popup, coming and going", meter.Cycle(0.5f, Run.OnInfoShow, Run.OnInfoHide));

        var frames = meter.During(player.Finish);
        table.AddFrames("assembling", frames);
        table.AddFrames("the result, coming in", meter.During(() => game.Run(3)));
        table.AddIdleFrames("the result", meter.AtRest());

        player = StartAssembling("tractor");
        var snapping = meter.During(() =>
        {
            while (player.Hub.AssembleController.Ready)
                player.Snap();
        });
        // Only the Work part of each frame is taken, which sets the game's own cost against the
        // budget of a whole frame.
        table.AddWorst("game work in a frame with snaps", new(snapping.Select(frame => frame.Work)), Budget.FrameMs);
    }

    private AssemblePlayer StartAssembling(string model)
    {
        game.StartRun(
            OrderMechanicsType.Assemble_Turnover,
            model,
            Material,
            config =>
                (config.AssembleFragments, config.AssembleTurnoverCount, config.AssembleTurnoverStateCount) = (
                    MostPieces,
                    3,
                    3
                )
        );
        return new(game);
    }

    private void Painting()
    {
        var painter = new PaintPlayer(game);
        game.StartRun(OrderMechanicsType.Paint_Free, SmallModel, Material);
        painter.WaitForTurn();
        table.AddFrames("painting", meter.During(() => painter.Spray(60)));
        table.AddIdleFrames("painting, at rest", meter.AtRest());

        foreach (
            var (what, brush, pixelsApart) in new[] { ("a stroke", "spray_wide", 20), ("a stamp", "flowers", 110) }
        )
        {
            // Each brush gets a fresh run, so that the second does not start on a surface the
            // first has painted.
            game.StartRun(OrderMechanicsType.Paint_Free, SmallModel, Material);
            painter.PickBrush(brush);
            Marks(what, painter.Hub, pixelsApart);
        }
    }

    private void Cleaning()
    {
        // Never clean enough, so that the run outlasts the measuring.
        Run.MechanicsInfo.CleanMinAreaPercent = 200;
        // One run serves the wiping and the sponge's marks alike, which is why it must not end in
        // between.
        var cleaner = new CleanPlayer(game);
        game.StartRun(OrderMechanicsType.Clean, SmallModel, Material);
        cleaner.WaitForTurn();
        table.AddIdleFrames("cleaning, at rest", meter.AtRest());
        table.AddFrames("cleaning", meter.During(() => cleaner.Wipe(35)));
        Marks("a wipe of the sponge", cleaner.Hub, pixelsApart: 20);
    }

    /// <summary>Marks in a circle about the middle of the screen, each with its ray and its count.</summary>
    private void Marks(string what, AbstractSurface3dView hub, float pixelsApart)
    {
        const float Radius = 60;
        const int Count = 200;
        var (angle, touch) = (0f, new InputEventData());
        // Dividing the distance by the radius gives the angle: 20 pixels on a radius of 60 is a
        // third of a radian, or about 19 marks to a turn, and neighbouring marks lie 20 pixels
        // apart along the arc.
        Vector2 Next()
        {
            angle += pixelsApart / Radius;
            return PlayArea.Size / 2 + Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        // One touch object is refilled for all the marks, so that making it does not count as
        // allocation.
        Action mark = () => hub.Strokes.OnInputEvent(InputEvent.OnMouseMove, touch.Set(Next()));

        // The press opens the stroke that the moves continue, and the release after the loop ends
        // it.
        game.Host.Press(Next());

        // Particles and sounds are in the frames' figures; without frames they would only pile up.
        hub.Strokes.ClearListeners();
        // Clearing also removed the controller that works on the surface, so it is put back alone;
        // without it the marks would do nothing worth timing. A hub of any other kind fails at the
        // cast.
        hub.Strokes.AddListener(
            hub is PaintMechanics3dView paint
                ? paint.PaintTaskController
                : ((CleanMechanic3dView)hub).CleanMudController
        );
        var (times, bytes) = (new double[Count], 0L);

        // Twice over, and only the second time counts.
        for (var i = -Count; i < Count; i++)
        {
            if (i == 0)
                bytes = GC.GetAllocatedBytesForCurrentThread();
            // In the first round i is negative, so those times all land in slot 0, which the mark
            // for i = 0 then overwrites. Exactly the 200 counted times remain.
            times[Math.Max(i, 0)] = Samples.Time(mark);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        game.Host.Release(Next());

        table.Add($"{what}, 95th percentile", new Samples(times).Percentile95, Budget.BrushMarkMs, "ms");
        // This is a whole-number division, so 199 bytes over 200 marks shows as 0 and 200 bytes as
        // 1.
        table.Add($"{what}, allocation", bytes / Count, 0, "B");
    }
}
