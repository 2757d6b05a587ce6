/*
 * Assembles the whole scene tree of a paint run in code, with no state kept between calls. Build
 * makes the root view, then Hub supplies the painting components and Interface the screen, and
 * both land in fields of that root through As(out ...). PaintMechanicsView casts those two fields
 * to PaintMechanics3dView and PaintMechanicsUiView when it binds, so the two builders have to keep
 * attaching these types. The tree is returned hidden.
 */
using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>A paint run: its controllers, and an interface with the task above the model and the tools below it.</summary>
public static class PaintTemplate
{
    /// <summary>
    /// These names serve twice, as the name of a box and as the path by which the motions in
    /// Interface find it, so both uses must change together.
    /// </summary>
    private const string TaskPath = "Task";
    private const string ToolsPath = "Tools";
    private const string FinishPath = "Finish";

    public static SceneObject Build()
    {
        var view = new PaintMechanicsView();
        return new SceneObject("Paint")
            .With(view)
            .Holding(Hub().As(out view.Mechanics3dView), Interface().As(out view.MechanicsUiView))
            .Hidden();
    }

    /// <summary>
    /// The emitter from Mist is only a pattern, which the factory clones for its pool. The counter
    /// has to exist before the task controller that reads it.
    /// </summary>
    private static SceneObject Hub()
    {
        var hub = new SceneObject("Hub");
        var mist = hub.Add(new PaintParticlesFactory { PaintFx = SurfaceEffects.Mist() });
        var counter = hub.Add(new PaintAreaCounter { TemporaryBrush = hub.Add(SurfaceAreaCounter.WholeModelBrush()) });
        return hub.With(
            new PaintMechanics3dView
            {
                PaintController = hub.Add(new PaintController { PaintFxFactory = mist }),
                PaintToolsController = hub.Add<PaintToolsController>(),
                PaintTaskController = hub.Add(new PaintTaskController { AreaCounter = counter }),
            }
        );
    }

    private static SceneObject Interface()
    {
        // Arguments run from left to right, so Bars is called while the view's other parts are
        // still unset.
        var view = new PaintMechanicsUiView();
        return Screen(
                "PaintUi",
                view.Bars(),
                Box(TaskPath, PaintTaskTemplate.Card().As(out view.PaintTaskView)),
                Tools(view).As(out view.OnPaintingPanel),
                Box(FinishPath, FinishButton().As(out view.ShowFinishButton))
                    .Sized(176)
                    .At(Pin.BottomRight, -150, PaintArt.ToolRow - 8)
            )
            .Animated(
                Motions.FadeIn(PaintMechanicsUiView.Start, "Bars"),
                Motions
                    .Grow(PaintMechanicsUiView.Done, FinishPath)
                    .Turn(FinishPath, (0, 60), (Motions.Slow, 0, Ease.OutBack)),
                Motions
                    .Shrink(AnimationNames.Hide, FinishPath)
                    .MoveY(ToolsPath, (0, 0), (Motions.Slow, -420, Ease.InBack))
                    .Fade(TaskPath, (0, 1), (Motions.Normal, 0))
                    .MoveX(TaskPath, (0, 0), (Motions.Slow, 1100, Ease.InBack))
            )
            .As(out view.UiAnimation)
            .With(view);
    }

    private static SceneObject Tools(PaintMechanicsUiView view)
    {
        // The icon is a black silhouette; the cream that shows through it makes that the brown of the other icons.
        var brushIcon = Picture("BrushIcon", 104, 104).With(new Group { Alpha = 0.72f });
        // The icon is made before the tray because the brush panel below receives the same image.
        var tray = PaintArt
            .Board(
                "PaintingButtons",
                radius: 108,
                RoundButton("Colors", 164, PaintArt.Dab("Dab", 128).As(out view.ColorButtonImage))
                    .As(out view.ColorButton),
                RoundButton("Brushes", 164, brushIcon).As(out view.BrushButton)
            )
            .Padded(new Edges(32, 34, 32, 22))
            .As(out view.PaintingButtons);
        // Hiding moves this outer box, which takes the toggle, the panel and the tray away
        // together.
        return Box(
            ToolsPath,
            PaintArt.RotateToggle().PoppingIn(delay: 0.1f).As(out view.RotateToggle),
            PaintPanelsTemplate.Brushes(brushIcon.Get<Image>()).As(out view.SelectBrushPanel),
            Box("Tray", tray).Sized(0).At(Pin.Bottom, 0, PaintArt.ToolRow).PoppingIn()
        );
    }

    /// <summary>
    /// The offsets -12 and 12 shift the face instead of shrinking it, so a strip of the darker
    /// capsule stays visible as a rim. Clicks belong to the outer capsule, and the size comes from
    /// the box in Interface.
    /// </summary>
    private static SceneObject FinishButton() =>
        Capsule("FinishButton", Palette.Go.Darker())
            .Shadowed(blur: 14, drop: 8)
            .Clickable()
            .Holding(
                Capsule("Face", Palette.Go.Lighter(0.2f))
                    .Shaded(Palette.Go)
                    .Filling(new(0, -12, 0, 12))
                    .Outlined(Palette.Cream, 7)
                    .Holding(Icon("Icon", Icons.Check, Color.White, 96).Raised(Palette.Go.Darker(), 6))
            );
}
