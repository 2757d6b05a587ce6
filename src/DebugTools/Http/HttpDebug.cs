namespace Velmora.DebugTools;

/// <summary>While bound, serves a page for every service that the context held at that moment.</summary>
public sealed class HttpDebug : BindableBean<Context>
{
    public readonly HttpServer server = new();
    public readonly HttpRouter router = new();

    private readonly ForeignRequestFilter foreignRequests;

    public HttpDebug() => foreignRequests = new(server);

    protected override void OnBind()
    {
        Model.PutBean(router);
        server.Handler = router;

        // The last filter decides, and the start-up has added its own by now.
        server.Filters += foreignRequests.Admits;
        server.Start();
        router.AddHandlers(Model.GetBeans().OfType<IHttpHandler2>());
    }

    protected override void OnUnbind()
    {
        server.Stop();
        server.Filters -= foreignRequests.Admits;
    }
}
