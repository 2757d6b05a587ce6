namespace Velmora.DebugTools;

/// <summary>While bound, serves a page for every service that the context held at that moment.</summary>
public sealed class HttpDebug : BindableBean<Context>
{
    public readonly HttpServer server = new();
    public readonly HttpRouter router = new();

    protected override void OnBind()
    {
        Model.PutBean(router);
        server.Handler = router;
        server.Start();
        router.AddHandlers(Model.GetBeans().OfType<IHttpHandler2>());
    }

    protected override void OnUnbind() => server.Stop();
}
