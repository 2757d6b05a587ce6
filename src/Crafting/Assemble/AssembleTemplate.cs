namespace Velmora.Crafting;

/// <summary>The assemble scene, and the numbers that give it its feel.</summary>
public static class AssembleTemplate
{
    public static SceneObject Build()
    {
        var (view, ui) = (new AssembleMechanicsView(), new AssembleMechanicsUiView());
        return new SceneObject(nameof(AssembleMechanicsView))
            .With(view)
            .Holding(
                Hub().As(out view.Mechanics3dView),
                Ui.Screen("AssembleUi", ui.Bars()).With(ui).As(out view.MechanicsUiView)
            )
            .Hidden();
    }

    private static SceneObject Hub()
    {
        var controller = new AssembleController
        {
            // Close together, so that the pieces are large on a narrow screen.
            Spread = new()
            {
                InitialFracCoef = 0.9f,
                MinSpreadDistance = 0.85f,
                MaxSpreadDistance = 1.6f,
                MaxFragAxisDistance = new(0.3f),
            },
            BoxRay = new() { Size = new(1, 0.1f, 0.1f), TakesRays = false },
        };
        var detector = new AssembleSnapController
        {
            AssembleController = controller,

            // About five degrees either way, or some thirty pixels of mouse: wider, and pieces begin to join by themselves.
            SnapDistancePxl = 15,
            SnapTime = 0.3f,
            ConflictMoveDistanceCoef = 0.35f,
        };
        var animator = Animator(controller);
        var turnover = new AssembleTurnoverModeController
        {
            // A colour that no toy is trimmed with.
            OutlineColor = Color.FromRgb(0xFF1FE0),
            OutlineWidth = 4,
            AssembleTurnoverHolder = TurnoverHolder(),
        };
        var hub = new AssembleMechanics3dView
        {
            AssembleController = controller,
            AssembleSnapController = detector,
            AssembleSnapAnimController = animator,
            AssembleModesControllers = [turnover],
        };

        return new SceneObject("Assemble3d")
            .With(hub)
            .Holding(
                new SceneObject("Controller").With(controller),
                new SceneObject("BoxRay").With(controller.BoxRay),
                new SceneObject("SnapDetector").With(detector),
                new SceneObject("SnapAnimator").With(animator),
                new SceneObject("SnapEffect").With(animator.SnapEffect),
                new SceneObject("Turnover").With(turnover)
            );
    }

    // The pieces meet along the line of sight, where their travel cannot be seen. The shudder is what shows the blow.
    private static AssembleSnapAnimController Animator(AssembleController controller) =>
        new()
        {
            AssembleController = controller,
            SnapEffect = new() { Effects = SnapBurst.Effects },
            ParticleAnimDelay = 0.03f,
            SnapPush = new(0.12f, 0.07f, new(0.08f, Ease.OutQuint), new(0.1f, Ease.InQuad, Delay: 0.02f)),
            ConflictAnim = new(0.7f, Ease.Spring),
            BlockingSpread = new(0.1f, 0, new(0.1f, Ease.OutQuad), new(0.6f, Ease.Spring)),
        };

    private static SceneObject TurnoverHolder() =>
        new SceneObject("TurnoverHolder")
            .With(new AssembleTurnoverView())
            .With(
                new AutoScale
                {
                    From = Vector3.One,
                    To = new(1.1f),
                    time = 0.9f,
                    loop = true,
                    runOnStart = false,
                    changeCurve = new((0, 0), (0.5f, 1, Ease.InOutSine), (1, 0, Ease.InOutSine)),
                }
            );
}
