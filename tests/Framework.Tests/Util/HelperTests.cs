/*
 * Checks the small helpers for collections, parsing, hashing, reflection, tree walks, random picks
 * and pooling. Each test stands alone and shares no state with the others. Node serves several of
 * them at once: as an entity with an id, as an object graph to find paths in, and as a pooled
 * parent that gives up its children. NodeTree lets the tree walk read the same nodes.
 */
namespace Velmora.Framework.Tests;

public class HelperTests
{
    [Fact]
    public void A_map_keeps_insertion_order_across_removals()
    {
        var map = new Map<string, int> { ["a"] = 1, ["b"] = 2 };
        Assert.Equal(1, map.RemoveGet("a"));
        // The new key must go behind "b" and not into the place that "a" left. Its stored 0 and
        // the 0 for a null key look alike, but the second is only the default for something not
        // found.
        map["c"] = 0;

        Assert.Equal(["b", "c"], map.Keys);
        Assert.Equal((0, 0), (map.Get("c"), map.Find(null)));
    }

    [Fact]
    public void A_sorted_insertion_goes_behind_its_equals()
    {
        var list = new LinkedList<decimal>([3m, 5m, 7m]);
        // The decimals 5 and 5.0 are equal but print differently, which makes the position of the
        // new one visible.
        list.AddSorted(5.0m);
        Assert.Equal("3 5 5.0 7", string.Join(' ', list));
    }

    [Fact]
    public void Duplicates_are_removed_from_behind()
    {
        List<string?> list = ["a", "a", null, "b", "a", null];
        // The first of each value stays, and null counts as a value: the entries at 1, 4 and 5 go,
        // which makes 3.
        Assert.Equal(3, list.RemoveDuplicates());
        Assert.Equal(["a", null, "b"], list);
    }

    /// <summary>
    /// The platform's Enum.Parse accepts numbers and comma-separated names, so EnumParse has to be
    /// stricter than it.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("bound")]
    [InlineData("Bound, Binding")]
    public void Only_an_exact_name_parses_as_an_enumeration_value(string text) =>
        Assert.Throws<ArgumentException>(() => LangHelper.EnumParse<BindableState>(text));

    [Fact]
    public void Key_parts_hash_like_the_joined_key_up_to_the_first_null()
    {
        int nullIndex = 0;
        // The hash starts at 0 and takes 31 * hash + character for each of 'a' (97), '.' (46) and
        // 'b' (98). The null at index 2 ends the key, so "ignored" adds nothing.
        Assert.Equal(31 * (31 * 97 + 46) + 98, StringHelper.Hash(ref nullIndex, '.', "a", "b", null, "ignored"));
        Assert.Equal(2, nullIndex);
        Assert.Equal(
            StringHelper.Hash('.', "a.b.c.d.e"),
            StringHelper.Hash(ref nullIndex, '.', "a", "b", "c", "d", "e")
        );
        // A key without a null overwrites the earlier 2 with -1.
        Assert.Equal(-1, nullIndex);
    }

    [Fact]
    public void Joining_takes_ids_and_skips_nulls() =>
        Assert.Equal(
            "x;y",
            StringHelper.Join(
                new object?[]
                {
                    "x",
                    new Node { id = "y" },
                    null,
                },
                ';'
            )
        );

    [Fact]
    public void A_path_leads_back_to_its_object_through_properties_and_lists()
    {
        var leaf = new Node();
        var root = new Node
        {
            Children =
            {
                new Node(),
                new Node { Children = { leaf } },
            },
        };

        // The last argument limits how deep the search goes: 3 is enough to reach the leaf, while
        // 1 is not and gives an empty path.
        string? path = ReflectHelper.ResolvePath(root, leaf, 3);

        Assert.Equal("Children/1/Children/0", path);
        Assert.Same(leaf, ReflectHelper.ResolveObject(root, path));
        Assert.Equal("", ReflectHelper.ResolvePath(root, leaf, 1));
        // A dead path gives null instead of an exception: an index on something that is no list,
        // one past the end, one too large for an int, and an unknown property.
        Assert.All(
            ["0", "Children/2", "Children/99999999999", "missing/0"],
            dead => Assert.Null(ReflectHelper.ResolveObject(root, dead))
        );
    }

    [Fact]
    public void A_tree_walk_can_skip_a_subtree()
    {
        static Node Make(string id, params Node[] children) => new() { id = id, Children = [.. children] };
        List<string> seen = [];

        new NodeTree().TraversePreorder(
            Make("root", Make("skip", Make("hidden")), Make("a", Make("a1")), Make("b")),
            cursor =>
            {
                seen.Add($"{cursor.Node.id}:{cursor.Depth}");
                // The visitor sees a node before its children, so setting skipNode here still
                // keeps "hidden" from being visited.
                cursor.skipNode = cursor.Node.id == "skip";
            }
        );

        Assert.Equal(["root:0", "skip:1", "a:1", "a1:2", "b:1"], seen);
    }

    [Fact]
    public void Random_picks_keep_to_their_range_and_filter()
    {
        var rnd = new Rnd(1);
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 100).Select(_ => rnd.RandomIntIncl(1, 3)).Distinct().Order());
        // When the upper bound lies below the lower one, the lower is returned.
        Assert.Equal(5, rnd.RandomIntIncl(5, 4));

        List<int> numbers = [1, 2, 3, 4];
        // The query is lazy: the picks and removals happen only when Order reads it, so numbers
        // must be checked afterwards. The third pick finds no even number left and gives the
        // default 0.
        var picked = Enumerable.Range(0, 3).Select(_ => rnd.RandomElement(numbers, n => n % 2 == 0, remove: true));
        Assert.Equal([0, 2, 4], picked.Order());
        Assert.Equal([1, 3], numbers);
    }

    [Fact]
    public void A_pool_clears_what_returns_and_hands_out_the_latest_first()
    {
        var pool = new DebugPool<Node>(typeof(Node));
        Node a = pool.Get(),
            b = pool.Get();
        a.id = "used";
        // The snapshot is taken with two nodes out of the pool. Returning and fetching both leaves
        // Delta at 0; a third Get, with the pool empty again, makes it 1.
        pool.UpdateSnapshotSize();

        pool.PutAll(new List<Node> { a, b });

        Assert.Equal("Node=2", pool.ToString());
        Assert.Null(a.id);
        Assert.Equal([a, b], [pool.Get(), pool.Get()]);
        Assert.Equal(0, pool.Delta);
        pool.Get();
        Assert.Equal(1, pool.Delta);
    }

    [Fact]
    public void The_pool_manager_takes_back_children_with_their_parent()
    {
        var pools = new PoolManager();
        var child = new Node();
        var parent = new Node { Children = { child } };

        pools.Put(parent);

        Assert.Equal([parent, child], [pools.Create<Node>(), pools.Create<Node>()]);
    }

    private sealed class Node : AbstractEntityIdString, IChildrenClearable
    {
        public ObsList<Node> Children { get; init; } = [];

        /// <summary>
        /// Hands each child to the receiver, which is how putting back the parent returns the child
        /// as well.
        /// </summary>
        public void ClearChildren(IObjectReceiver receiver) => Children.ForEach(receiver.Put);
    }

    private sealed class NodeTree : ITreeApi<Node>
    {
        public Node? GetParent(Node e) => null;

        public int GetSize(Node e) => e.Children.Count;

        public Node GetChild(Node e, int index) => e.Children[index];
    }
}
