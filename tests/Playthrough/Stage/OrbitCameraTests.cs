/*
 * Drives the camera rig round a small model and checks its framing, drags, locks, glide and final
 * move. The constructor binds the rig to the player's run, records that run's events and faces the
 * model from the front. Drag then sends one press, move and release and lets two seconds pass, so
 * the angles in Shown are read after the glide has ended.
 */
namespace Velmora.Playthrough;

public sealed class OrbitCameraTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly CameraController rig;
    private readonly Mechanics run;
    private readonly List<MechanicsEvent> events = [];

    public OrbitCameraTests()
    {
        run = game.Start().Player.Mechanics;
        run.Events.AddListener((type, _) => events.Add(type));

        var model = World.ActiveScene.Add("Model");
        var box = model.Add(
            new MeshCollider { Mesh = Mesh.FromTriangles([new(-1, -2, -1), new(1, 2, 1), default], [0, 1, 2]) }
        );
        var root = World.ActiveScene.Add("Rig");
        rig = root.Add(new CameraController { CameraHolder = root, Camera = root.AddChild("Camera").Add<Camera>() });
        rig.Bind(run);
        rig.Setup([box], model);
        // A focus without smoothing adds no event, which the tests rely on when they compare the
        // whole list.
        rig.PrettyFocus(smooth: false, 0, RotationMode.Front);
    }

    private Vector2 Shown =>
        new(CameraController.CalcPitch(rig.Object.Rotation), CameraController.CalcYaw(rig.Object.Rotation));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The model measures 2 by 4 by 2. Turned about its upright axis it reaches sqrt(1 + 1) = 1.414
    /// sideways, which at half the width needs 1.414 / 0.5 = 2.828. In a square the half diagonal,
    /// sqrt(1 + 4 + 1) = 2.449, is the larger need.
    /// </summary>
    [Theory]
    [InlineData(540, 1080, 2.828f)]
    [InlineData(1080, 1080, 2.449f)]
    public void The_whole_model_is_framed_from_every_side(int width, int height, float halfHeight)
    {
        PlayArea.Resize(width, height);
        rig.RefreshFocus(rebuild: true, smooth: true);
        game.Run(3);

        Assert.Equal(halfHeight + rig.ZoomForceDiff, rig.Camera.OrthographicSize, 0.01f);
        Assert.Equal([MechanicsEvent.CameraFocusCompleted], events);
    }

    /// <summary>
    /// The turn per unit grows from 0.13 degrees at 2 to 0.25 at 100. At 1000 that rate would give
    /// 250, and the limit of 179 holds.
    /// </summary>
    [Theory]
    [InlineData(2, 0.26f)]
    [InlineData(100, 25)]
    [InlineData(1000, 179)]
    public void A_fast_drag_turns_further_for_its_length_but_never_half_way_round(float drag, float degrees)
    {
        Drag(drag, 0);

        Assert.Equal(degrees, Shown.Y, 0.02f);
        Assert.Equal([MechanicsEvent.CameraMoved], events);
    }

    [Fact]
    public void Locks_hold_one_axis_or_both()
    {
        run.AxisLockX();
        Drag(100, -100);
        Assert.Equal(0, Vector2.Distance(new(25, 0), Shown), 0.02f);

        // The axis lock goes first, so that only the input lock can hold the second drag.
        run.AxisUnlock();
        run.AddInputLock(this);
        Drag(100, -100);
        Assert.Equal(0, Vector2.Distance(new(25, 0), Shown), 0.02f);
    }

    [Fact]
    public void A_touch_stops_the_glide_and_the_model_follows_the_finger_even_upside_down()
    {
        rig.ManualRotate(0, -680);
        game.Run(0.3f);
        // Past 90 degrees the model is upside down, and so the same drag to the right has to turn
        // the yaw by -25 instead of 25.
        var caught = Shown.X;
        Drag(100, 0);

        Assert.InRange(caught, 100, 160);
        Assert.Equal(0, Vector2.Distance(new(caught, -25), Shown), 0.05f);
    }

    [Fact]
    public void The_final_move_outlives_a_shake_and_a_refocus_and_then_only_circles()
    {
        var ended = 0;
        rig.FinalFocus(() => ended++);
        game.Run(0.5f);
        rig.Shake();
        rig.RefreshFocus(rebuild: true, smooth: true);
        game.Run(2);
        // A drag during the final move must not count: the pitch below stays at 15 while the yaw
        // goes on by 30 degrees a second, in either direction.
        Drag(0, 200);

        var before = Shown;
        game.Run(1);
        Assert.Equal(1, ended);
        Assert.Equal(2.449f + rig.FinalOrthoHeightAdd, rig.Camera.OrthographicSize, 0.01f);
        Assert.Equal(15, Shown.X, 0.1f);
        Assert.Equal(30, MathF.Abs(Scalar.DeltaAngle(before.Y, Shown.Y)), 0.5f);
    }

    [Fact]
    public void Unbinding_calls_off_the_final_move()
    {
        // The callback reports to the run, so a list with nothing but the opening event shows that
        // it was not called.
        rig.FinalFocus(run.OnMechanicsCompleted);
        rig.Unbind();
        game.Run(2);

        Assert.Equal([MechanicsEvent.BeforeFinalFocus], events);
    }

    private void Drag(float dx, float dy)
    {
        foreach (var type in new[] { InputEvent.OnMouseDown, InputEvent.OnMouseMove, InputEvent.OnMouseUp })
            rig.OnInputEvent(type, new InputEventData().Set(default, dtX: dx, dtY: dy));
        game.Run(2);
    }
}
