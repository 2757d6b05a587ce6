/*
 * Renders the Orders object as a count of starred orders, a table of sections and a table of
 * orders. An order's row names its section by the id shown in the first table, so the two can be
 * read together. It handles no command itself: the buttons call the orders' marked methods through
 * the router.
 */
namespace Velmora.DebugTools;

/// <summary>The shelves and every order on them.</summary>
internal sealed class OrdersPage(Orders orders) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        html.properties(("GetStarredOrderCount", orders.GetStarredOrderCount()));
        html.h3("Sections")
            .listTable(
                orders.Sections,
                ["id", "reward", "rewardClaimed"],
                section => [section.GetId(), section.Reward, section.Claimed]
            );
        // An order without a model leaves its "local" cell null, which tells it from one whose
        // model is not local.
        html.h3("Orders")
            .listTable(
                orders.AllOrders,
                ["section", "model", "local", "started", "stars", "StartForVideoAd", "CompletedCount", "Actions"],
                order =>
                    [
                        order.Section.GetId(),
                        order.GetId(),
                        order.Model?.IsLocal,
                        order.Started,
                        order.Stars,
                        order.StartForVideoAd,
                        order.CompletedCount,
                        Cells.Buttons(order, orders),
                    ]
            );
    }
}
