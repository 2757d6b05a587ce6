/*
 * Shows the characters and models held by the generator, then its decks side by side: one outer
 * table with a single row, and in it a cell for each deck with a table of its cards.
 */
namespace Velmora.DebugTools;

/// <summary>What is left in the decks from which orders are dealt.</summary>
internal sealed class OrderGeneratorPage(OrderGenerator generator) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        html.properties(
            ("usedCharacters", string.Join(",", generator.usedCharacters.Select(character => character.id))),
            ("modelBuffer", string.Join(",", generator.modelBuffer.Select(model => model.id)))
        );

        html.table().attrHtml("border", 1).tr();
        foreach (var deck in generator.decks)
        {
            // Indices run from 0 to Size - 1, so an empty deck gives no rows.
            var cards = Enumerable.Range(0, deck.Size).Select(deck.GetElement);
            html.td().attrValign("top").text(deck.id);
            // A card with a string id shows that id, and any other card is shown itself.
            html.listTable(cards, ["id"], card => [card is IdAware<string> record ? record.GetId() : card]);
            html.endTd();
        }
        html.endTr().endTable();
    }
}
