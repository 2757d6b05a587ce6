/*
 * Checks what cloning a component does to the things it refers to: objects inside the cloned tree
 * are swapped for their copies, objects outside it are kept, and run-time state is left behind.
 * Sample has a member for each case, from lists and tuple arrays to delegates, and its OnCreate
 * records what Target held at that moment. One test clones out of a template, the other clones an
 * object that lives in the host's scene.
 */
namespace Velmora.Engine.Tests;

public sealed class CloningTests : IDisposable
{
    private readonly WindowlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void References_into_the_tree_point_at_the_copy_and_others_stay()
    {
        var root = new SceneObject("Root");
        var (child, outsider) = (root.AddChild("Child"), new SceneObject("Outsider"));
        var original = root.Add(
            new Sample
            {
                Target = child,
                Targets = [child, outsider],
                Pairs = [(7, child)],
                Data = new() { Target = child },
                Curve = Curve.Linear,
            }
        );

        var copy = original.Clone(host.Scene.Add("Parent"));

        var twin = copy.Object.Find("Child")!;
        Assert.NotSame(child, twin);
        Assert.Same(twin, copy.Target);
        // OnCreate filled this from Target, so the references must already be redirected when
        // OnCreate runs on the copy.
        Assert.Same(twin, copy.TargetAtCreation);
        Assert.Equal([twin, outsider], copy.Targets);
        Assert.Equal([(7, twin)], copy.Pairs);
        Assert.Same(twin, copy.Data!.Target);
        Assert.Same(child, original.Data!.Target);
        // The curve stays the same instance, unlike Data, whose class carries ClonedDeeply.
        Assert.Same(Curve.Linear, copy.Curve);
        Assert.True(root.IsTemplate);
    }

    [Fact]
    public void A_copy_of_a_live_object_shares_no_run_time_state()
    {
        var original = host.Scene.Add("Root").Add(new Sample { Count = 3 });
        var raised = 0;
        original.Changed += () => raised++;
        original.Callback = () => raised++;

        var copy = original.Clone();
        copy.Raise();

        // Raise finds both delegates null on the copy, so the original's handlers stay silent.
        // Count is 0 and not 3 because its backing field is marked NotCloned.
        Assert.Equal((0, 0), (raised, copy.Count));
        Assert.NotSame(original.Gate, copy.Gate);
    }

    [ClonedDeeply]
    private sealed class Data
    {
        public SceneObject? Target { get; set; }
    }

    private sealed class Sample : Component
    {
        public event Action? Changed;

        public SceneObject? Target { get; set; }
        public SceneObject? TargetAtCreation { get; private set; }
        public List<SceneObject> Targets { get; init; } = [];
        public (int, SceneObject)[] Pairs { get; init; } = [];
        public Data? Data { get; init; }
        public Curve? Curve { get; init; }
        public Action? Callback { get; set; }
        public object Gate { get; } = new();

        [field: NotCloned]
        public int Count { get; set; }

        public void Raise() => (Changed + Callback)?.Invoke();

        protected override void OnCreate() => TargetAtCreation = Target;
    }
}
