using System.Net;

namespace Velmora.DebugTools;

/// <summary>Lists the data folder, and serves any file of it: saves, events, cached previews.</summary>
public sealed class FileHtmlAdapter : GenericBean
{
    private const string ParamPath = "path";

    // A link may lead anywhere, so links are neither listed nor followed.
    private static readonly EnumerationOptions Everything = new()
    {
        RecurseSubdirectories = true,
        AttributesToSkip = FileAttributes.ReparsePoint,
    };

    private readonly LocalFileSystem fs = new(Device.Current.PersistentDataFolder);

    private string rootPath => fs.Root;

    public override void OnHttpRequest(HttpQuery query)
    {
        if (query.GetParameter(ParamPath) is not { } path)
            return;

        query.SetContentType("application/binary");
        var name = Uri.EscapeDataString(Path.GetFileName(path));
        query.headers.Add(Headers.ContentDisposition, $"inline; filename=\"{name}\"");
    }

    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        if (query.GetParameter(ParamPath) is { } path)
        {
            Download(path, query.Stream);
            return;
        }

        html.properties(("rootPath", rootPath));
        html.listTable(Files(), ["path", "length"], file => [Link(NameOf(file)), file.Length]);
    }

    private static Markup Link(string name) => html => html.a($"?{ParamPath}={WebUtility.UrlEncode(name)}", name);

    // The save's temporary files come and go meanwhile. Asking Exists also fixes the length that is read later.
    private IEnumerable<FileInfo> Files() =>
        Directory.Exists(rootPath)
            ? new DirectoryInfo(rootPath).EnumerateFiles("*", Everything).Where(file => file.Exists)
            : [];

    private string NameOf(FileInfo file) =>
        Path.GetRelativePath(rootPath, file.FullName).Replace(Path.DirectorySeparatorChar, '/');

    // Only what the listing offers is served, so no path can leave the root however it is spelled.
    // An empty file is not even opened: the folder's lock is one, and admits no reader.
    private void Download(string path, Stream body)
    {
        if (Files().Any(file => NameOf(file) == path && file.Length > 0))
            body.Write(fs.ReadBytes(path));
    }
}
