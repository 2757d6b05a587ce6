/*
 * Writes the view manager's open and pending views as two tables of the same shape, both through
 * WriteViews, so a column changed there changes in both.
 */
namespace Velmora.DebugTools;

/// <summary>The open views, and the exclusive ones that wait for their turn.</summary>
internal sealed class ViewManagerPage(ViewManager<OrvikViewType, OrvikViewLayer> views) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        WriteViews(html.h3("list"), views.list);
        WriteViews(html.h3("pending"), views.pending);
    }

    /// <summary>
    /// Cells are matched to the column names by position alone, so the two lists must be changed
    /// together. A view without a model gets null for its type name and hash.
    /// </summary>
    private void WriteViews(HtmlWriter html, IEnumerable<ViewInstance<OrvikViewType, OrvikViewLayer>> listed) =>
        html.listTable(
            listed,
            ["viewId", "model", "modelHash", "layer", "exclusive", "actions"],
            view =>
                [
                    view.ViewId,
                    view.Model?.GetType().Name,
                    view.Model?.GetHashCode(),
                    view.Layer,
                    view.Exclusive,
                    Cells.Buttons(view, views),
                ]
        );
}
