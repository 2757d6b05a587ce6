/*
 * Checks the components that animate a value between two ends: alpha, scale, rotation, position,
 * colour, texture coordinates and the game's time scale. A test adds a component to the inherited
 * stage, then lets the host advance time or calls Sample to go straight to a point of the run, and
 * reads Current or the object that is driven. Play, Stop and Cancel differ in where they leave the
 * value and in whether the callback runs, which the loop and mesh tests rely on.
 */
namespace Velmora.Presentation.Tests;

public class AutoAnimationTests : PresentationTest
{
    [Fact]
    public void A_run_waits_out_its_delay_once_and_calls_back_at_the_end()
    {
        stage.Add<Group>();
        var fade = stage.Add(new AutoAlphaCanvas { runOnStart = false, delay = 0.25f });
        List<float> seen = [];
        // The marker goes into the same list as the samples, so its place shows that the callback
        // runs inside the step that ends the run, before that frame's 1 is recorded.
        fade.Play(() => seen.Add(-1));

        // Two frames of 0.125 s use up the delay of 0.25 s. The next four add 0.25 apiece, so the
        // run itself takes 0.5 s, and the seventh shows that the value then stays at 1.
        for (var frame = 0; frame < 7; frame++)
        {
            host.StepBy(0.125f);
            seen.Add(fade.Current);
        }
        fade.Play();
        host.StepBy(0.25f);

        Assert.Equal([0, 0, 0.25f, 0.5f, 0.75f, -1, 1, 1], seen);
        Assert.Equal(0.03f, fade.TimeSpent);
    }

    [Fact]
    public void A_loop_calls_back_once_and_a_cancelled_run_never()
    {
        var calls = 0;
        var pulse = stage
            .AddChild("Icon")
            .Add(
                new AutoScale
                {
                    To = new(2),
                    loop = true,
                    runOnStart = false,
                }
            );

        pulse.Play(() => calls++);
        host.Run(1.7f);
        Assert.True(pulse.Playing);
        // Stop puts the value on its end, 2, wherever the round was, and adds no call to the one
        // already counted.
        pulse.Stop();
        Assert.Equal((1, new Vector3(2)), (calls, pulse.Current));

        pulse.Play(() => calls++);
        // Cancel drops the callback and leaves the value at zero instead of at the end.
        pulse.Cancel();
        host.Run(1);
        Assert.Equal((1, Vector3.Zero), (calls, pulse.Current));
    }

    [Fact]
    public void An_overshooting_curve_carries_a_scale_past_its_end()
    {
        var pop = stage
            .AddChild("Icon")
            .Add(new AutoScale { To = Vector3.One, changeCurve = Curve.Eased(Ease.OutBack) });
        // With the usual OutBack constant of 1.70158 the curve is at about 1.08 here, so clamping
        // the eased value to 1 would fail the test.
        pop.Sample(0.7f);
        Assert.True(pop.Current.X > 1);
    }

    [Fact]
    public void The_animations_of_one_object_share_one_random_delay()
    {
        var leader = stage.Add(new AutoAnimationCode { syncRandomDelay = true, delay = 1 });
        var follower = stage.Add(new AutoAnimationCode { syncRandomDelay = true, delay = 5 });

        leader.Play();
        follower.Play();

        // The upper limit lies below the 1 that was set, which proves that Play replaced the delay
        // by a random part of it. The follower, played second, takes that value and not a part of
        // its own 5.
        Assert.InRange(leader.delay, 1e-6f, 1 - 1e-6f);
        Assert.Equal(leader.delay, follower.delay);
    }

    [Fact]
    public void Turns_and_paths_are_in_the_world_and_a_position_can_be_local()
    {
        // The offset tells world from local: half of the local way to 4 gives (10, 2, 0) in the
        // world, and the flight ends one unit beyond the stage, at 11. An eighth of 720 degrees is
        // 90.
        stage.Position = new(10, 0, 0);
        var turn = stage.AddChild("Wheel").Add(new AutoRotation { To = new(0, 0, 720) });
        var slide = stage.AddChild("Slide").Add(new AutoPosition3D { To = new(0, 4, 0), Local = true });
        var flight = stage.AddChild("Flight").Add<AutoPositionBezier>();

        turn.Sample(1 / 8f);
        slide.Sample(0.5f);
        flight.Sample(1);

        Assert.Equal(90, turn.Current.Z, tolerance: 0.01f);
        Assert.Equal((new(10, 2, 0), new(11, 0, 0)), (slide.Object.Position, flight.Object.Position));
    }

    [Fact]
    public void Game_time_can_be_slowed_to_a_stop_in_real_time()
    {
        // The animation must run on real time, because on game time it would slow itself down
        // along with everything else and not get to 0.
        stage.Add(new AutoTimeScale { ignoreTimeScale = true, time = 0.5f }.Init(1, 0));

        host.Run(0.6f);

        Assert.Equal(0, Frame.TimeScale);
    }

    [Fact]
    public void A_multiplied_colour_starts_from_the_graphics_own()
    {
        var image = Widget(stage, "Image", new Image { Color = new(1, 0.5f, 0.5f) });
        image.Object.Add(new AutoColor { algorithm = AutoColor.Algorithm.Multiply, To = new(0.5f, 0.5f, 0.5f) });

        host.Run(1);

        // The end is the image's own colour times To, channel by channel: 1 * 0.5 and 0.5 * 0.5.
        Assert.Equal(new Color(0.5f, 0.25f, 0.25f), image.Color);
    }

    [Fact]
    public void A_flight_ends_on_an_object_under_another_parent()
    {
        stage.Add<Canvas>();
        var corner = Widget(stage, "Corner", new Image());
        corner.Rectangle.Pin(Vector2.One);
        var counter = Widget(corner.Object, "Counter", new Image());
        var star = Widget(stage, "Star", new Image());
        var flight = star.Object.Add(new AutoPosition());

        flight.InitWorldPositions(star.Object, counter.Object);
        Assert.Equal(Vector2.Zero, flight.Current);
        host.Run(1);

        // Star and counter have different parents, so their ends are compared on the screen, the
        // one frame they share.
        Assert.Equal(new Vector2(490, 910), star.Rectangle.ScreenCenter);
    }

    [Fact]
    public void A_mesh_image_draws_the_part_of_its_sprite_that_is_animated_into_view()
    {
        Texel red = new(255, 0, 0, 255),
            blue = new(0, 0, 255, 255);
        stage.Add<Canvas>();
        var quad = new Mesh(
            [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
            new Vector3[4],
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            [0, 1, 2, 0, 2, 3]
        );
        var image = Widget(
            stage,
            "Image",
            new MeshImage { Mesh = quad, Sprite = new(new Texture(4, 1, [red, red, blue, blue])) }
        );
        // The last two numbers are a size, not a far corner: From covers the red half of the
        // texture and To, starting at 0.5, the blue half.
        var slide = image.Object.Add(new AutoUV { From = new(0, 0, 0.5f, 1), To = new(0.5f, 0, 0.5f, 1) });
        static (uint Inside, uint Outside) Look()
        {
            using var picture = InterfaceRenderer.Capture(Color.White);
            return ((uint)picture.GetPixel(270, 440), (uint)picture.GetPixel(270, 420));
        }

        host.Step();
        Assert.Equal((0xFFFF0000, 0xFFFFFFFF), Look());
        slide.Stop();
        Assert.Equal((0xFF0000FF, 0xFFFFFFFF), Look());
    }
}
