namespace Velmora.DebugTools;

/// <summary>Why an advertisement is or is not on offer. Shown within the page of the placement's owner.</summary>
internal sealed class AdsPlacementPage(AdsPlacement placement) : Page
{
    /// <summary>Placements side by side, each with its buttons.</summary>
    public static void RenderVideoPlacements(
        HttpQuery query,
        HtmlWriter html,
        OrvikAdapter owner,
        params OrvikVideoPlacement[] placements
    )
    {
        html.table().tr();
        foreach (var placement in placements)
        {
            Of(placement).OnHttpResponse(query, html.td());
            html.renderInvokeMethods(placement, owner).endTd();
        }
        html.endTr().endTable();
    }

    public override void OnHttpResponse(HttpQuery query, HtmlWriter html) =>
        html.properties(
            ("Placement", placement.Placement),
            ("Available", placement.Available),
            ("RewardedVideoAvailable", placement.Model.RewardedVideoAvailable),
            ("Criterias", Cells.Listed(placement.Criterias.Select(criterion => $"{criterion.Key}={criterion.Value()}")))
        );
}
