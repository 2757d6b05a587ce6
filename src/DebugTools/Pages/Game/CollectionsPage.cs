/*
 * Renders the live Collections object as two tables, one of collections and one of the items of
 * them all. Both take their row colour from the same local function, so an item can be matched to
 * its collection by eye. The buttons pass the Collections object as the parent, since that is
 * where the router starts when it resolves a click's path.
 */
namespace Velmora.DebugTools;

/// <summary>The collections and their items, each row in its collection's colour.</summary>
internal sealed class CollectionsPage(Collections collections) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        // Local because it needs this response's writer to format the colour.
        string Tint(Collection collection) => $"background-color:{html.color(collection.Info.color)}";

        html.h3("Collections")
            .listTable(
                collections.List,
                ["id", "state", "items", "selected", "action"],
                collection =>
                    [
                        collection.GetId(),
                        collection.State,
                        collection.ItemCompletionText,
                        collection.Selected,
                        Cells.Buttons(collection, collections),
                    ],
                Tint
            );
        // Items follow the order of their collections. One with an order shows its section and
        // index, such as s1:2, and one without gets a null cell.
        html.h3("Items")
            .listTable(
                collections.List.SelectMany(collection => collection.Items),
                ["id", "opened", "order", "action"],
                item =>
                    [
                        item.GetId(),
                        item.IsOpened,
                        item.Order is { } order ? $"{order.Section.GetId()}:{order.Index}" : null,
                        Cells.Buttons(item, collections),
                    ],
                item => Tint(item.Collection)
            );
    }
}
