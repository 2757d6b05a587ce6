using Velmora.Crafting;

namespace Velmora.Harness;

/// <summary>Plays the paint run that is on screen, choosing its colours and brushes from the panels.</summary>
public sealed class PaintPlayer(HeadlessGame game) : SurfacePlayer(game)
{
    /// <summary>Comfortably inside what "all over" allows, and enough for any task that names no share.</summary>
    private const int WholeCoat = 85;
    private const int SomeCoat = 25;

    public PaintMechanicsUiView Controls => Game.WaitFor<PaintMechanicsUiView>();

    public override void Finish()
    {
        var task = Run.Config;
        TakeUpTheSpray();
        Spray(
            task.PaintMode switch
            {
                PaintMode.OneColor => task.PaintPercent,
                PaintMode.TwoColors or PaintMode.WholeColor => WholeCoat,
                _ => SomeCoat,
            }
        );
        if (task.PaintMode.IsSecondColorRequired())
            PickColor(task.PaintColor2Id!);
        if (task.PaintMode == PaintMode.TwoColors)
            SprayOver(task.PaintColor2!, task.PaintPercent - 5);
        if (task.PaintMode.IsBrushRequired())
        {
            PickBrush(task.PaintBrushId!);
            Stamp(3);
        }
        HandIn();
    }

    /// <summary>Sprays until the job could be handed in.</summary>
    public void Begin()
    {
        TakeUpTheSpray();
        Spray(Math.Max((int)Run.Paint.PercentProgress.Get(), (int)Run.MechanicsInfo.PaintMinPaintedAreaPercent) + 1);
    }

    /// <summary>Sprays bare spots until this much of the model has paint of any colour.</summary>
    public void Spray(int percent) =>
        Cover(paint => paint.A < 128, until: () => Run.Paint.PercentProgress.Get() >= percent);

    /// <summary>Taps the model so many times, here and there.</summary>
    public void Stamp(int times)
    {
        for (var i = 0; i < times && WaitForTurn(); i++)
        {
            Vector2[] points = [.. VisiblePoints()];
            Game.Host.Click(points[points.Length * (2 * i + 1) / (2 * times)]);
        }
    }

    public void PickColor(string id)
    {
        WaitForTurn();
        Game.Tap(Controls.ColorButton);
        Game.Tap(Game.WaitFor<ColorButtonView>(Run.ColorInstances.First(color => color.GetId() == id)).ColorButton);
        Game.RunUntil(() => Game.All<SelectPaintColorPanelView>().Count == 0);
    }

    public void PickBrush(string id)
    {
        WaitForTurn();
        Game.Tap(Controls.BrushButton);
        Game.Tap(Controls.SelectBrushPanel.BrushButtons.First(button => button.Name == id).Button);
        Game.RunUntil(() => !Controls.SelectBrushPanel.IsRunning);
    }

    /// <summary>Presses the finish button, and waits for the result.</summary>
    public void HandIn()
    {
        WaitForTurn();
        Game.Tap(Controls.ShowFinishButton);
        Game.RunUntil(Run.Completed.Get);
    }

    /// <summary>Someone else may have begun the run, and left any tool in hand.</summary>
    private void TakeUpTheSpray()
    {
        WaitForTurn();
        var spray = Controls.SelectBrushPanel.BrushButtons[0].Name;

        // The rack may be closing already, and a late tap would open it again.
        if (Controls.SelectBrushPanel.IsRunning)
            Game.Run(0.5f);
        if (Controls.SelectBrushPanel.IsRunning)
        {
            Game.Tap(Controls.BrushButton);
            Game.RunUntil(() => !Controls.SelectBrushPanel.IsRunning);
        }
        if (Run.Paint.SelectedBrush.Get() != spray)
            PickBrush(spray);
        if (Run.Config.PaintMode.IsColorRequired() && Run.Paint.SelectedColor.Get()!.Info != Run.Config.PaintColor)
            PickColor(Run.Config.PaintColorId!);
    }

    private void SprayOver(ColorInfo color, int percent)
    {
        const int SampleStride = 251;
        var wanted = Texel.From(Color.FromRgba(color.color));
        var pixels = Hub.Strokes.PaintableTexture!.Texture!.Pixels;
        bool Shows(Texel paint) => Vector4.Distance(paint.ToColor().ToVector(), wanted.ToColor().ToVector()) < 0.15f;
        int Sample(Func<Texel, bool> isSo) =>
            Enumerable.Range(0, pixels.Length / SampleStride).Count(i => isSo(pixels[i * SampleStride]));

        // Judged by eye, as the game shows only how much is painted in all.
        Cover(
            paint => !Shows(paint),
            until: () => Run.Paint.PercentProgress.Get() * Sample(Shows) >= percent * Sample(paint => paint.A >= 128)
        );
    }
}
