namespace Velmora.DebugTools;

/// <summary>Makes a site of live objects: an index, a page for each, and a button for each of its marked methods.</summary>
public sealed class HttpRouter : BindableBean<HttpServer>, IHttpHandler
{
    /// <summary>False takes the query over, to hand it to <see cref="HandleQuery"/> again later.</summary>
    public Predicate<HttpQuery>? filter;

    private readonly Map<string, HttpHandlerDetails> handlers = [];
    private readonly Map<string, List<HttpHandlerDetails>> groups = [];

    public void AddHandler(IHttpHandler2 handler, string? name = null, string? path = null, string group = "")
    {
        name ??= handler.GetType().Name;
        var details = new HttpHandlerDetails(handler, name, path ?? name);
        handlers[details.path] = details;

        // The game runs without culture data, where ignoring case is the nearest thing to dictionary order.
        var listed = groups.Find(group) ?? [];
        groups[group] = [.. listed.Append(details).OrderBy(entry => entry.name, StringComparer.OrdinalIgnoreCase)];
    }

    public T AddHandler<T>()
        where T : class, IHttpHandler2
    {
        var handler = Context.Get<T>();
        AddHandler(handler);
        return handler;
    }

    public void AddHandlers(IEnumerable<IHttpHandler2> all, string group = "")
    {
        foreach (var handler in all)
            AddHandler(handler, group: group);
    }

    /// <summary>Does nothing: a page stays for as long as the console runs.</summary>
    public void RemoveHandler(IHttpHandler2 handler) { }

    public IHttpHandler2? ResolveHandler(string path) =>
        path.Split('/') is [_, var segment, ..]
            ? handlers.Find(Uri.UnescapeDataString(segment.Split('?')[0]))?.handler
            : null;

    public void HandleQuery(HttpQuery query)
    {
        if (filter?.Invoke(query) ?? true)
            Answer(query);
    }

    public void RenderHandlers(HttpQuery query)
    {
        query.SetContentTypeHtml();
        foreach (var (group, entries) in groups)
        {
            query.html.h2(group).ul();
            foreach (var entry in entries)
                query.html.li().a(entry.path, entry.name).endLi();
            query.html.endUl();
        }
    }

    public static void RenderPageHeader(HtmlWriter html, IHttpHandler2 handler)
    {
        html.table().tr();
        html.td().h1(handler.GetType().Name).endTd();
        html.td().commandsForm("refresh").endTd();
        HttpHelper.RenderHttpInvokeMethods(html.td(), handler, parent: null);
        html.endTd().endTr().endTable();
    }

    public static void RenderErrorPage(Exception failure, HttpQuery query)
    {
        query.SetContentTypeHtml();
        query.html.h1("Error").textarea("error", 120, 10).text(failure).endTextarea();
    }

    // Async void: nobody waits for an answer, and a failure of the error page itself must not get lost in a task.
    private async void Answer(HttpQuery query)
    {
        using (query)
        {
            try
            {
                if (ResolveHandler(query.RequestPath) is { } handler)
                    await RenderPage(query, handler);
                else
                    RenderHandlers(query);
            }
            catch (Exception failure)
            {
                Log.Error("HandleRequest() Failed", failure);
                RenderErrorPage(failure, query);
            }
        }
    }

    private static async Task RenderPage(HttpQuery query, IHttpHandler2 handler)
    {
        var page = Page.Of(handler);
        HttpHelper.HandleCommand(query, handler);
        page.OnHttpRequest(query);
        await query.Pending;

        if (!query.IsContentTypeSet)
        {
            query.SetContentTypeHtml();
            RenderPageHeader(query.html, handler);
        }
        page.OnHttpResponse(query, query.html);
        await query.Pending;
    }
}
