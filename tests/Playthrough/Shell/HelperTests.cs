/*
 * Checks small helpers on a bare windowless host, without starting the game: moving a rectangle
 * into another, finding objects by name, caching components and easing. Scene objects are built by
 * hand in each test, and a step is run where a layout has to be worked out.
 */
namespace Velmora.Playthrough;

/// <summary>The client's helpers that have a rule of their own to get wrong.</summary>
public sealed class HelperTests : IDisposable
{
    private readonly WindowlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_rectangle_that_sticks_out_is_moved_the_shortest_way_in()
    {
        var (frame, tag) = (Ui.Piece("Frame").Sized(400), Ui.Piece("Tag").Sized(100).At(Pin.Center, 300, -20));
        host.Scene.Add(Ui.Screen("Test", frame, tag));
        // The step lays the screen out, so that the rectangles have their bounds when they are
        // compared.
        host.Step();
        var (outer, inner) = (frame.Get<Rectangle>(), tag.Get<Rectangle>());
        Assert.False(outer.ContainsObject(inner));

        outer.GetWorldBounds().EncloseMove(inner);

        Assert.True(outer.ContainsObject(inner));
        // The frame reaches from -200 to 200. The tag, 100 wide around (300, -20), covers 250 to
        // 350 across and -70 to 30 up. It moves 150 to the left to end at 200 and keeps its
        // height, which was inside already.
        Assert.Equal(Rect.FromMinMax(new(100, -70), new(200, 30)), inner.ToLocal(frame));
    }

    [Fact]
    public void A_search_by_name_prefers_a_child_where_the_slow_one_goes_depth_first()
    {
        var root = host.Scene.Add("Root");
        // The deep leaf is created first, so a depth-first search meets it before the direct
        // child.
        var (deep, near) = (root.AddChild("Branch").AddChild("Leaf"), root.AddChild("Leaf"));

        Assert.Same(near, root.FindRecursive("Leaf"));
        Assert.Same(deep, root.SlowlyGetFirstChildByName("Leaf"));
        Assert.Equal("Root>Branch>Leaf", deep.GetFullName(">"));
        deep.DestroyNow();
        Assert.Equal("NULL", deep.GetFullName());
    }

    [Fact]
    public void The_component_cache_remembers_what_it_found_but_not_that_it_found_nothing()
    {
        var item = host.Scene.Add("Item");
        // Nothing is found here and nothing remembered, which is why the group added next is seen
        // without cleaning the cache.
        Assert.Null(item.GetComponentUsingCache<Group>());
        item.Add<Group>();
        Assert.Single(item.GetComponentsUsingCache(typeof(Group)));

        // A second group goes unnoticed, since the answer with one is remembered until CleanCache
        // drops it for this object.
        item.Add<Group>();
        Assert.Single(item.GetComponentsUsingCache(typeof(Group)));
        GetComponentWrapper.CleanCache(item);
        Assert.Equal(2, item.GetComponentsUsingCache(typeof(Group)).Length);
    }

    [Fact]
    public void An_ease_runs_between_its_ends_and_one_that_is_not_standard_gives_zero()
    {
        // Half way, the quadratic ease has covered 0.5 squared, a quarter: 10 + 10 * 0.25 = 12.5.
        Assert.Equal(12.5f, TweenHelper.Ease(Ease.InQuad, 10, 20, 0.5f));
        Assert.Equal(0, TweenHelper.Ease(Ease.Spring, 10, 20, 0.5f));
    }
}
