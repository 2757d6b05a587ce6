namespace Velmora.DebugTools;

/// <summary>How far the cleaning has come. Shown within the page of the run.</summary>
internal sealed class MechanicsCleanPage(MechanicsClean clean) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html) =>
        html.properties(
            ("PercentProgress", clean.PercentProgress),
            ("MudCompleted", clean.MudCompleted),
            ("Position", Cells.Text(clean.Position))
        );
}
