/*
 * Checks the order in which components, routines, tweens, scenes and loads are served, frame by
 * frame. A Witness writes each callback it gets into the shared list, and Take empties that list,
 * so each check sees just what happened since the one before. Some effects come at once and others
 * wait for a frame, which is why the places where the host is stepped matter.
 */
namespace Velmora.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly WindowlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_lives_only_while_its_object_is_active_in_a_scene()
    {
        var root = new SceneObject("Root");
        // The object is in no scene yet, so a frame passes it by and nothing is created.
        root.AddChild("Child").Add(new Witness(calls));
        host.Step();
        Assert.Empty(calls);

        host.Scene.Add(root);
        Assert.Equal(["create", "enable"], Take());

        // A frame exactly one fixed step long yields a single fixed call, which comes after start
        // and before update.
        host.StepBy(World.FixedStep);
        Assert.Equal(["start", "fixed", "update", "late"], Take());

        root.Active = false;
        host.Step();
        root.Active = true;
        // Destruction waits for the frame's end: here the list holds only the two changes of
        // activity, and the next frame still updates the object before disabling and destroying
        // it.
        root.Destroy();
        Assert.Equal(["disable", "enable"], Take());

        // A frame of no length has no fixed step but still updates, and enabling again does not
        // repeat the start.
        host.StepBy(0);
        Assert.Equal(["update", "late", "disable", "destroy"], Take());
        Assert.Empty(host.Scene.Roots);
    }

    [Fact]
    public void A_routine_begins_at_once_outlives_disabling_and_ends_with_deactivation()
    {
        var component = host.Scene.Add("Owner").Add<MeshFilter>();
        // The routine runs to its first wait inside this call, before any frame.
        component.StartRoutine(Steps());
        Assert.Equal(["first"], Take());

        component.Enabled = false;
        host.Step();
        Assert.Equal(["end of frame"], Take());
        // One frame and 0.9 seconds stay short of the one-second condition; the next 0.15 seconds
        // pass it.
        host.Run(0.9f);
        Assert.Empty(calls);
        host.Run(0.15f);
        Assert.Contains("again", Take());

        component.Object.Active = false;
        // Deactivation ended the routine for good, so activating the object again does not resume
        // it.
        component.Object.Active = true;
        host.Step(3);
        Assert.Empty(calls);

        IEnumerable<Wait> Steps()
        {
            calls.Add("first");
            yield return Wait.EndOfFrame;
            calls.Add("end of frame");
            yield return Wait.Until(() => Frame.Time > 1);
            while (true)
            {
                calls.Add("again");
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void What_a_callback_throws_is_logged_and_the_frame_goes_on()
    {
        host.ThrowOnError = false;
        host.Step();
        // The errors arise in a posted callback and in a tween, neither of which may keep the
        // witness from finishing both frames.
        SynchronizationContext.Current!.Post(_ => throw new InvalidOperationException("posted"), null);
        Tweens.Delay(0, () => throw new InvalidOperationException("tweened"));
        host.Scene.Add("Witness").Add(new Witness(calls));

        host.Step(2);

        Assert.Equal(2, host.Log.Count(entry => entry.Kind == LogKind.Exception));
        Assert.Equal(2, calls.Count(call => call == "late"));
    }

    [Fact]
    public void A_pause_stops_game_time_and_drawing_but_not_the_updates()
    {
        host.Scene.Add("Witness").Add(new Witness(calls));
        host.Draw = () => calls.Add("draw");
        World.Paused = true;
        host.Step();

        // The witness hears of the pause before its start. There is no "draw" and no "fixed", yet
        // update and late still come.
        Assert.Equal(["create", "enable", "pause", "start", "update", "late"], calls);
        Assert.Equal(0, Frame.Time);
    }

    [Fact]
    public void Unloading_a_scene_spares_what_is_kept()
    {
        var scene = World.AddScene("Loading");
        var (kept, dropped) = (scene.Add("Kept"), scene.Add("Dropped"));
        kept.KeepAcrossScenes();

        World.UnloadScene("Loading");
        // The step gives the unloading a frame to finish before the objects are checked.
        host.Step();

        Assert.True(kept.ActiveInHierarchy);
        Assert.True(dropped.IsDestroyed);
    }

    [Fact]
    public void Reparenting_keeps_either_pose_and_a_move_reaches_the_children_at_once()
    {
        var parent = host.Scene.Add("Parent");
        (parent.Position, parent.Rotation, parent.LocalScale) = (new(1, 2, 3), Rotations.Euler(0, 90, 0), new(2));
        var (stays, follows) = (host.Scene.Add("Stays"), host.Scene.Add("Follows"));
        stays.Position = follows.Position = Vector3.Forward;

        stays.SetParent(parent, keepWorldPose: true);
        // Without the flag the local position (0, 0, 1) is kept. The parent doubles it, turns it
        // to (2, 0, 0) and adds (1, 2, 3), which gives (3, 2, 3).
        follows.SetParent(parent);
        Near.Equal(Vector3.Forward, stays.Position);
        Near.Equal(Vector3.Forward, stays.Forward);
        Near.Equal(new(3, 2, 3), follows.Position);

        parent.Position = Vector3.Zero;
        // Read without a frame in between: the parent's move must show in the child at once,
        // leaving just the turned offset (2, 0, 0).
        Near.Equal(new(2, 0, 0), follows.Position);
    }

    [Fact]
    public void A_load_completes_in_a_later_frame_and_an_unknown_key_fails_softly()
    {
        var load = Catalogue.Current.LoadAsync("no such key", path => path);
        Assert.False(load.IsCompleted);

        host.Step();

        // The failure is carried by the load itself and does not reach the log.
        Assert.IsType<KeyNotFoundException>(load.Exception?.InnerException);
        Assert.Empty(host.Log);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        var spinner = host.Scene.Add("Spinner");
        Tweens.Scale(spinner, new(2), 0.1f).With(Ease.InOutSine).BackAndForth();
        spinner.Add(new ImageRig { Clips = [new Clip("idle").Turn("", (0, 0), (1, 90))], StartingAnimation = "idle" });
        // Twenty frames come first, so that one-time allocations are over before the count is
        // taken.
        host.Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(20);

        // The count covers this thread alone, so work allocated on other threads would not show.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Copies before clearing, because the witness goes on writing to the same list.
    /// </summary>
    private List<string> Take()
    {
        var taken = calls.ToList();
        calls.Clear();
        return taken;
    }

    private sealed class Witness(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnFixedStep() => calls.Add("fixed");

        protected override void OnUpdate() => calls.Add("update");

        protected override void OnLateUpdate() => calls.Add("late");

        /// <summary>
        /// Notes the call whichever way the pause changes, since the argument is not recorded.
        /// </summary>
        protected override void OnPause(bool paused) => calls.Add("pause");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
