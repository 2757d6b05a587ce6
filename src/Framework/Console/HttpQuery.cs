using System.Collections.Specialized;
using System.Globalization;
using System.Net;
using System.Text;
using System.Web;

namespace Velmora.Framework;

/// <summary>
/// One request of the debug console together with its response. The status line and the headers go out with the
/// first body bytes; disposing the query sends the rest and closes the connection, which ends the body.
/// </summary>
public sealed class HttpQuery : AbstractEntityIdString, IDisposable
{
    public const string PARAM_CMD = "cmd";
    public const string ContentType_TextHtml = "text/html";
    public const int HTTP_OK = 200;

    public readonly Uri RequestUri;
    public readonly NameValueCollection RequestParameters;
    public readonly Headers RequestHeaders = new();
    public string RequestMethod = "GET";
    public string RequestProtocol = "HTTP/1.1";

    /// <summary>The request target as it was sent, query string included.</summary>
    public string RequestPath;

    /// <summary>Null unless the request had a Content-Length.</summary>
    public string? RequestBody;
    public Map<string, MultiPartEntry> RequestFormData = [];

    /// <summary>The address and port on which the request came in, when it came over a network.</summary>
    public IPEndPoint? LocalEndPoint;

    /// <summary>Values that a page's request hook leaves for its response hook.</summary>
    public readonly Map<string, object?> attrs = [];

    public readonly Headers headers = new();
    public readonly HtmlWriter html;
    public int statusCode = HTTP_OK;
    public string message = "";

    private readonly Stream stream;
    private readonly HttpResponseStream filteredStream;
    private bool disposed;

    /// <summary>The query owns <paramref name="connection"/>, to which it writes the response.</summary>
    public HttpQuery(Uri uri, Stream connection)
    {
        RequestUri = uri;
        RequestPath = uri.PathAndQuery;
        RequestParameters = HttpUtility.ParseQueryString(uri.Query);
        stream = connection;
        filteredStream = new HttpResponseStream(connection) { BeforeWriteAction = WriteHead };
        Stream = new BufferedStream(filteredStream);
        Writer = new StreamWriter(Stream, StringHelper.UTF8);
        html = new HtmlWriter(Writer);
    }

    /// <summary>The body, for binary responses.</summary>
    public Stream Stream { get; }

    public TextWriter Writer { get; }

    /// <summary>What a page's hook has left unfinished. The query stays open, across frames, until it has ended.</summary>
    public Task Pending { get; set; } = Task.CompletedTask;

    public bool IsContentTypeSet => headers.Contains(Headers.ContentType);

    public string? GetParameter(string name) => RequestParameters[name];

    public string? GetCmd() => GetParameter(PARAM_CMD);

    public int GetInt(string name, int def = 0) =>
        Parse(name, def, text => int.Parse(text, CultureInfo.InvariantCulture));

    public float GetFloat(string name, float def = 0) =>
        Parse(name, def, text => float.Parse(text, CultureInfo.InvariantCulture));

    public T GetEnum<T>(string name, T def = default)
        where T : struct, Enum => Parse(name, def, LangHelper.EnumParse<T>);

    public void SetAttr(string name, object? value) => attrs[name] = value;

    public T? getAttr<T>(string name)
        where T : class => (T?)attrs.Find(name);

    public void SetContentType(string type) => headers.Set(Headers.ContentType, type);

    public void SetContentTypeHtml() => SetContentType(ContentType_TextHtml);

    public override void ToString(StringBuilder sb) =>
        sb.AppendProperties(nameof(id), id, nameof(RequestUri), RequestUri);

    public void Dispose()
    {
        LangHelper.Validate(!disposed);
        disposed = true;
        using (stream)
            html.Flush();
    }

    private T Parse<T>(string name, T def, Func<string, T> parse) =>
        GetParameter(name) is { Length: > 0 } text ? parse(text) : def;

    private void WriteHead()
    {
        filteredStream.BeforeWriteAction = null;
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {statusCode} {message}\r\n{headers}\r\n"));
    }
}
