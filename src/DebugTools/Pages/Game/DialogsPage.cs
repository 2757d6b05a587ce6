/*
 * Lists the dialogs and plays the one whose button was clicked. The button sends the start command
 * with the dialog's id, OnHttpRequest acts on it, and the router then calls OnHttpResponse, so the
 * list is drawn after the dialog was started.
 */
namespace Velmora.DebugTools;

/// <summary>Every dialog, with a button that plays it.</summary>
internal sealed class DialogsPage(Dialogs dialogs) : Page
{
    private const string Start = "start";

    public override void OnHttpRequest(HttpQuery query)
    {
        // A request without an id passes an empty string on, not null.
        if (query.GetCmd() == Start)
            dialogs.StartDialog(query.GetParameter(Cells.ParamId) ?? "");
    }

    public override void OnHttpResponse(HttpQuery query, HtmlWriter html) =>
        html.h3("Dialogs")
            .listTable(
                dialogs.DialogInfoSet,
                ["Id", "Actors", "Side", "SecondActors", "Actions"],
                dialog =>
                    [
                        dialog.id,
                        string.Join(", ", dialog.Actor),
                        string.Join(", ", dialog.Side),
                        string.Join(", ", dialog.SecondActor),
                        Cells.Command(Start, dialog.id),
                    ]
            );
}
