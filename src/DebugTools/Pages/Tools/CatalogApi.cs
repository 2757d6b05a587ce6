/*
 * Runs asset catalogue requests from a form and logs them. A command reaches OnHttpRequest, which
 * starts the catalogue call and passes its task to Handle; Handle logs an Operation and lets it
 * follow the task without waiting. OnHttpResponse writes the folders, the form and the log, so a
 * slow request shows its outcome only when the page is loaded again.
 */
namespace Velmora.DebugTools;

/// <summary>Tries the asset catalogue by hand, and keeps a list of how each operation went.</summary>
public sealed class CatalogApi : AbstractApi
{
    /// <summary>
    /// Each name is at once the form's command, the value compared in OnHttpRequest and the action
    /// shown in the log.
    /// </summary>
    private const string GetDownloadSize = "GetDownloadSizeAsync";
    private const string DownloadDependencies = "DownloadDependenciesAsync";

    /// <summary>The key of the last request.</summary>
    public string? Resource;

    /// <summary>
    /// Grows by one for each command, in order of start, and nothing in this class removes an
    /// entry.
    /// </summary>
    public readonly List<Operation> Operations = [];

    public override void OnHttpRequest(HttpQuery query)
    {
        // Set on every request, with or without a command, so opening the page without the
        // parameter clears the field. A null is passed to the catalogue as an empty string.
        Resource = query.GetParameter(nameof(Resource));
        if (query.GetCmd() == GetDownloadSize)
            Handle(GetDownloadSize, Catalogue.Current.GetDownloadSizeAsync(Resource ?? ""));
        else if (query.GetCmd() == DownloadDependencies)
            Handle(DownloadDependencies, Catalogue.Current.DownloadAsync(Resource ?? ""));
    }

    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        // Everything is packaged: the game reads its assets from where they were baked, or published to.
        html.properties(
            ("BuildPath", Resources.Folder),
            ("RuntimePath", Resources.Folder),
            ("PlayerBuildDataPath", Path.Combine(Resources.Folder, Catalogue.IndexFolder)),
            ("StreamingAssetsSubFolder", Catalogue.IndexFolder)
        );

        html.form().table();
        html.formRow(nameof(Resource), cell => cell.inputText(nameof(Resource), Resource));
        html.endTable().cmd(GetDownloadSize, DownloadDependencies).endForm();

        html.listTable(
            Operations,
            ["action", "param", "status", "%", "result", "created", "duration"],
            entry =>
                [
                    entry.name,
                    entry.param,
                    entry.status,
                    entry.percentComplete,
                    entry.result,
                    entry.created,
                    entry.duration,
                ]
        );
    }

    /// <summary>
    /// The entry is listed before its task is followed, so a running request already shows, with
    /// status None and 0 percent. It keeps the key of its own request, whatever Resource becomes
    /// later. The task can be discarded because Follow turns a failure into a status.
    /// </summary>
    private void Handle(string name, Task handle)
    {
        var operation = new Operation(name, Resource);
        Operations.Add(operation);
        _ = operation.Follow(handle);
    }
}
