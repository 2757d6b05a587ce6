/*
 * Checks the events, neighbour lookup and id index of observable lists. The test framework creates
 * the class anew for each test, so each starts with "a", "b", "c" and an empty log. Record turns
 * an event into text that includes the list's count at that moment, which shows whether the event
 * came before or after the change.
 */
namespace Velmora.Framework.Tests;

public class ObsListTests
{
    private readonly ObsList<string> list = ["a", "b", "c"];
    private readonly List<string> heard = [];

    [Fact]
    public void Every_change_is_announced_before_and_after()
    {
        list.AddListener(Record);

        list.Insert(1, "x");
        Assert.False(list.Remove("absent"));
        // Matches go from the back: in a, x, b, c first c at 3, then a at 0, so a removal does not
        // shift the indices still to be visited.
        Assert.Equal(2, list.Remove(element => element is "a" or "c"));
        // Assigning through the indexer raises no event, so the expected log has no entry for it.
        list[0] = "silent";
        list.Clear();

        Assert.Equal(
            "AddBefore x@1 of 3, AddAfter x@1 of 4, RemoveBefore c@3 of 4, RemoveAfter c@3 of 3, "
                + "RemoveBefore a@0 of 3, RemoveAfter a@0 of 2, ClearBefore @-1 of 2, ClearAfter @-1 of 0",
            string.Join(", ", heard)
        );
    }

    [Fact]
    public void A_change_from_a_listener_is_refused_and_the_list_works_again_afterwards()
    {
        void Meddle(ObsListEvent type, ObsListEventData<string> data) => list.Clear();
        list.AddListener(Meddle);

        // The exception comes before "x" is stored: the final list holds neither "x" nor any
        // effect of the listener's Clear.
        Assert.Throws<InvalidOperationException>(() => list.Add("x"));
        list.RemoveListener(Meddle);
        list.Add("y");

        Assert.Equal(["a", "b", "c", "y"], list);
    }

    [Fact]
    public void A_replay_in_the_middle_of_a_delivery_does_not_disturb_it()
    {
        list.AddListener(
            (type, _) =>
            {
                if (type == ObsListEvent.RemoveBefore)
                    list.AddListenerNotify((_, _) => { });
            }
        );
        // Subscribed second, so Record hears RemoveBefore only after the replay has run, and must
        // still get the element and index of the removal.
        list.AddListener(Record);

        list.RemoveAt(0);

        Assert.Equal("RemoveBefore a@0 of 3", heard[0]);
    }

    /// <summary>
    /// Only the cycled lookup wraps, from "c" to "a"; an item that is not in the list gives null in
    /// all three.
    /// </summary>
    [Theory]
    [InlineData("a", null, "b", "b")]
    [InlineData("c", "b", null, "a")]
    [InlineData("absent", null, null, null)]
    public void Neighbours_are_found(string item, string? previous, string? next, string? cycled) =>
        Assert.Equal((previous, next, cycled), (list.FindPrev(item), list.FindNext(item), list.FindNextCycled(item)));

    [Fact]
    public void The_index_by_id_follows_the_list_also_through_refused_insertions()
    {
        var items = new ObsListMapString<Item>();
        items.ReadIdList(["a", "b"], id => new Item { id = id });

        Assert.Throws<ArgumentException>(() => items.Add(new Item { id = "a" }));
        // The id "c" is new, so only the index fails. The key must not stay behind in Map, or the
        // index would name an item the list lacks.
        Assert.Throws<ArgumentOutOfRangeException>(() => items.Insert(5, new Item { id = "c" }));
        items.Remove(items.GetByKey("a"));

        Assert.Equal(["b"], items.Map.Keys);
        Assert.Single(items);
        Assert.Equal("Key not found: a", Assert.Throws<InvalidOperationException>(() => items.GetByKey("a")).Message);
    }

    private void Record(ObsListEvent type, ObsListEventData<string> data) =>
        heard.Add($"{type} {data.Element}@{data.Index} of {data.List.Count}");

    private sealed class Item : AbstractEntityIdString;
}
