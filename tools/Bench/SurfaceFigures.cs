using Velmora.Crafting;
using Velmora.Game;
using Velmora.Harness;

namespace Velmora.Bench;

/// <summary>What painting and cleaning cost in the real game at 540x960: getting ready, one mark, and whole frames.</summary>
internal static class SurfaceFigures
{
    // Small, so that a brush covers many of its texels.
    private const string Model = "teapot";

    public static void Measure()
    {
        using var game = new HeadlessGame { Rendered = true }.Start();
        game.Run(1);
        SetUp(game, "set-up for painting, all models", OrderMechanicsType.Paint_Free);
        SetUp(game, "set-up for cleaning, all models", OrderMechanicsType.Clean);

        var painter = new PaintPlayer(game);
        foreach (var brush in (string[])["spray_wide", "flowers"])
        {
            game.StartRun(OrderMechanicsType.Paint_Free, Model, "marble");
            painter.PickBrush(brush);
            Strokes(game, painter.Hub, brush, pixelsAMark: brush == "flowers" ? 110 : 20);
        }

        // Never clean enough, so that the run outlasts the measuring.
        game.Player.Mechanics.MechanicsInfo.CleanMinAreaPercent = 200;
        var cleaner = new CleanPlayer(game);
        game.StartRun(OrderMechanicsType.Clean, Model, "marble", config => config.CleanMotes = 1);
        cleaner.WaitForTurn();
        Strokes(game, cleaner.Hub, "sponge", pixelsAMark: 20);
    }

    /// <summary>The longest frame from a run's start until it takes touches, without drawing.</summary>
    private static void SetUp(HeadlessGame game, string what, OrderMechanicsType mechanic)
    {
        var (longest, frameStart) = (new List<double>(), 0.0);
        void EndFrame(float seconds)
        {
            var now = ThreadClock.Milliseconds;
            if (game.All<AbstractSurface3dView>().Count > 0)
                longest[^1] = Math.Max(longest[^1], now - frameStart);
            frameStart = now;
        }

        game.Host.Stepping += EndFrame;
        foreach (var model in game.Player.ModelInfoSet)
        {
            longest.Add(0);
            frameStart = ThreadClock.Milliseconds;
            game.StartRun(mechanic, model.id);
            game.Run(1.2f);
        }
        game.Host.Stepping -= EndFrame;
        Report.Spread(what, longest);
    }

    private static void Strokes(HeadlessGame game, AbstractSurface3dView hub, string brush, float pixelsAMark)
    {
        const float Radius = 60;
        var (angle, touch) = (0f, new InputEventData());
        Vector2 Next(float pixels)
        {
            angle += pixels / Radius;
            return PlayArea.Size / 2 + Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        game.Host.Press(Next(0));
        game.Host.Draw = game.Display.Draw;
        Report.Repeated($"{brush}: frames while stroking", () => game.Host.MoveTo(Next(10)));
        game.Host.Draw = null;

        // Particles and sounds are in the frames above; without frames they would only pile up.
        hub.Strokes.ClearListeners();
        hub.Strokes.AddListener(
            hub is PaintMechanics3dView paint
                ? paint.PaintTaskController
                : ((CleanMechanic3dView)hub).CleanMudController
        );
        Report.Repeated(
            $"{brush}: one mark with its ray and count",
            () => hub.Strokes.OnInputEvent(InputEvent.OnMouseMove, touch.Set(Next(pixelsAMark)))
        );
        game.Host.Release(Next(0));
    }
}
