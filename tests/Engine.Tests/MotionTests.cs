/*
 * Checks tweens, clip mixing and rig playback by advancing the host by known times and reading the
 * resulting poses. Tweens belong to an object or stand alone with an id, and either can be used to
 * cancel them. The mixer is driven by hand and changes nothing until it is applied.
 */
namespace Velmora.Engine.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly WindowlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_ease_moves_without_a_jump_and_ends_exactly_on_its_target()
    {
        // Values like these pick up rounding when interpolated, so the exact comparison needs the
        // tween to finish on the target itself.
        var target = new Vector3(0.1f, -1234.567f, 1 / 3f);
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A thousandth of the time may move the ease by less than a twentieth of the way.
            for (var i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05f, $"{ease} jumps at {i}.");

            var mover = host.Scene.Add("Mover");
            mover.Position = new(99.9f, 0.7f, -3);
            Tweens.Move(mover, target, 0.37f).With(ease);
            host.Run(0.4f);
            Assert.Equal(target, mover.Position);
        }
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_one_before_ended()
    {
        var mover = host.Scene.Add("Mover");
        Tweens.Move(mover, new(10, 0, 0), 0.25f);
        Tweens.Move(mover, new(10, 10, 0), 0.5f).After(0.25f);

        host.StepBy(0.25f);
        host.StepBy(0.25f);

        // The second tween is halfway after its delay, so Y is 5. Had it taken its start when
        // created, X would be 5 as well instead of 10.
        Assert.Equal(new(10, 5, 0), mover.Position);
    }

    [Fact]
    public void Cancelling_by_id_or_owner_or_destroying_the_owner_drops_the_completion()
    {
        var (cancelled, destroyed, spared) = (host.Scene.Add("A"), host.Scene.Add("B"), host.Scene.Add("C"));
        List<string> completed = [];
        Tweens.Cancel(Tweens.Delay(0.1f, () => completed.Add("by id")).Id);
        // One return trip brings the scale back to one, so the spared object completes and yet
        // ends unchanged.
        foreach (var owner in host.Scene.Roots)
            Tweens.Scale(owner, new(2), 0.1f).BackAndForth(1).Then(() => completed.Add(owner.Name));

        Tweens.Cancel(cancelled);
        destroyed.DestroyNow();
        host.Run(1);

        Assert.Equal(["C"], completed);
        Assert.Equal(Vector3.One, spared.LocalScale);
    }

    [Fact]
    public void A_mixer_gives_missing_weight_to_the_rest_pose()
    {
        var root = host.Scene.Add("Root");
        var arm = root.AddChild("Arm");
        var grow = new Clip("Grow").Scale("Arm", (0, 1), (2, 5, Ease.Linear));
        var mixer = new ClipMixer(root, [grow, new Clip("Lift").MoveY("Arm", (0, 10))]);

        mixer.SetTime(0, 1);
        mixer.SetWeight(0, 0.5f);
        mixer.SetWeight(1, 7);
        mixer.Apply();
        // At time 1 the first clip gives 3, and half weight mixes that with the resting 1 to make
        // 2. The weight of 7 counts as 1, so the lift is 10 and not 70.
        Assert.Equal((2, 10), (arm.LocalScale.X, arm.Position.Y));

        mixer.Solo(0);
        mixer.Apply();
        // Solo gives the first clip full weight and the other none, so the height falls back to
        // its resting 0.
        Assert.Equal((3, 0), (arm.LocalScale.X, arm.Position.Y));
    }

    [Fact]
    public void A_rig_plays_what_is_queued_after_what_is_set()
    {
        var rig = host
            .Scene.Add("Cat")
            .Add(new ImageRig { Clips = [new Clip("idle").Lasting(1), new Clip("action").Lasting(0.5f)] });
        rig.Set("action");
        rig.Queue("idle", loop: true);

        // "action" lasts 0.5 seconds: it still plays at 0.4, and by 0.6 the queued clip has taken
        // over.
        host.Run(0.4f);
        Assert.Equal("action", rig.CurrentClip?.Name);
        host.Run(0.2f);
        Assert.Equal("idle", rig.CurrentClip?.Name);
    }
}
