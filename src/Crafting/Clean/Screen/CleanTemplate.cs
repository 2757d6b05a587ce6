/*
 * Builds the object tree of a clean run in code and returns it hidden. Build creates the root view
 * first, because the hub and the interface are written into its fields while the tree is put
 * together. The hub carries the controllers, which reach one another through references set here,
 * and the interface carries the bars, the toggle, the percentage and a hidden panel with a single
 * brush place. When the run is bound, CleanMechanicsView fills that place and hands the resulting
 * brush to the hub's view.
 */
using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>A clean run: its controllers, and an interface that leaves the screen to the model.</summary>
public static class CleanTemplate
{
    /// <summary>In drag units a second: once round during the countdown, to show all that there is to do.</summary>
    private const float CountdownSpin = 700;

    public static SceneObject Build()
    {
        var view = new CleanMechanicsView();
        return new SceneObject("Clean")
            .With(view)
            .Holding(Hub().As(out view.Mechanics3dView), Interface().As(out view.MechanicsUiView))
            .Hidden();
    }

    private static SceneObject Hub()
    {
        // The order follows the references: the tools and the counter go into the controller, the
        // controller and the suds into the mud controller, the motes and the same tools into the
        // motes controller. Creating a second tools controller for either user would split their
        // state.
        var hub = new SceneObject("Hub");
        var tools = hub.Add(new CleanToolsController { CleanupZoneToolTemplate = MoteTemplate.Zone() });
        var counter = hub.Add(
            new CleanAreaCounter
            {
                TemporaryBrush = hub.Add(SurfaceAreaCounter.WholeModelBrush()),
                TotalPixelsCounter = hub.Add<AlphaChannelCounter>(),
            }
        );
        var controller = hub.Add(
            new CleanController
            {
                CleanTintColor = Color.White,
                AreaCounter = counter,
                CleanupToolsController = tools,
                TimerRotationSpeed = new(CountdownSpin, 0),
            }
        );
        var suds = hub.Add(
            new PaintParticlesFactory
            {
                PaintFx = SurfaceEffects.Suds(),
                SetCustomColor = false,
                IsDragStepActive = true,
            }
        );
        var motes = hub.Add(MoteTemplate.Factory());
        return hub.With(
            new CleanMechanic3dView
            {
                CleanController = controller,
                CleanMudController = hub.Add(
                    new CleanMudController { CleanupController = controller, ParticlesFactory = suds }
                ),
                CleanMotesController = hub.Add(
                    new CleanMotesController { CleanupMoteFactory = motes, CleanupToolsController = tools }
                ),
            }
        );
    }

    private static SceneObject Interface()
    {
        var view = new CleanMechanicUiView();
        var sponge = PaintPanelsTemplate.BrushPlace();
        // One place is enough and also needed: CleanMechanicUiView.Setup takes element 0 of the
        // brushes that found a place, and an empty rack would make that index throw.
        view.SelectBrushPanel = new() { BrushButtons = [sponge.Get<BrushButton>()] };
        return Screen(
                "CleanUi",
                view.Bars(),
                PaintArt.RotateToggle().PoppingIn(delay: 0.25f).As(out view.RotateToggle),
                Percentage(view).As(out view.CleanPercentHolder),
                Box("BrushPanel", sponge).With(view.SelectBrushPanel).Hidden()
            )
            .With(view);
    }

    /// <summary>
    /// The radius of 62 is half the height of 124, so the ends are full half circles; change the
    /// two together.
    /// </summary>
    private static SceneObject Percentage(CleanMechanicUiView view) =>
        Row(4, Caption("Percent", 76).As(out view.CleanPercent), Caption("PercentClean", 46).Colored(Palette.FadedInk))
            .Named("CleanPercent")
            .Sized(400, 124)
            .Papered(radius: 62, thickness: 10)
            .At(Pin.Bottom, 0, PaintArt.ToolRow)
            .PoppingIn(delay: 0.3f);
}
