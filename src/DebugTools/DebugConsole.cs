/*
 * Serves the running game's state over HTTP from a component on the game manager's object. Start
 * sets the address and ports, then Open installs the filters, binds the server and registers
 * handlers for the player's services. Late updates add pages for the stage once its controllers
 * run, and OnDestroy unbinds the server.
 */
using System.Net;

namespace Velmora.DebugTools;

/// <summary>Puts the running game on the console's pages, for as long as the game manager lives.</summary>
public sealed class DebugConsole : Component
{
    private const int ModelImageSize = 512;

    public readonly HttpDebug httpDebug = new();

    private readonly HashSet<IHttpHandler2> stagePages = [];

    private HttpRouter Router => httpDebug.router;

    /// <param name="ports">Replaces the usual ones.</param>
    public static void Start(GameManager manager, IPAddress address, params int[] ports)
    {
        var console = manager.Object.Add<DebugConsole>();
        console.httpDebug.server.Address = address;
        // Without ports the server keeps its own list. Address and ports must be set before Open,
        // which starts the server.
        if (ports.Length > 0)
            console.httpDebug.server.ports = ports;
        console.Open(manager, manager.EngineOrvik!);
    }

    // The stage is built for the first run and then reused, so its pages join the index late, and stay.
    protected override void OnLateUpdate()
    {
        if (World.Running<CameraController>() is [var camera, ..])
            AddStagePage(camera);
        if (World.Running<AssembleController>() is [var assembler, ..])
            AddStagePage(assembler.activeAssemblyOrvik);
    }

    protected override void OnDestroy() => httpDebug.Unbind();

    private static async Task<byte[]> RenderModel(GameManager manager, string modelId, MaterialInfo? material)
    {
        var modelData = await manager.EngineOrvik!.player.Dlc.LoadModelDataAsync(modelId);
        LangHelper.Validate(modelData != null, "The model {0} could not be loaded", modelId);

        // Model data that is not disposable gives null here, which using ignores. The picture is
        // released first, after the PNG bytes are made.
        using var loaded = modelData as IDisposable;
        using var picture = manager.ModelsPreviewController.GeneratePreview(
            modelData,
            material,
            ModelImageSize,
            ModelImageSize
        );
        return EngineHelper.ToPng(picture);
    }

    private void Open(GameManager manager, OrvikBootstrapEngine boot)
    {
        var player = boot.player;
        Context.Get<ModelApi>().ModelPngFactory = (id, material) => RenderModel(manager, id, material);

        Router.filter = IsOnMainThread;
        // Added before Bind, which appends the foreign request filter: the last filter's answer
        // counts, so this one only sets the serializer.
        httpDebug.server.Filters += query =>
        {
            query.html.JsonSerializer = boot.serializer.serializer;
            return true;
        };
        httpDebug.Bind(Context.GetCurrent());

        Router.AddHandlers(player.adapters, "Player adapters");
        Router.AddHandlers(
            [player.Views.ViewManager, player.TimeNet, player.timeGame, player.timeSystem],
            "Player extensions"
        );
        Router.AddHandler<SceneHtmlAdapter>();
        Router.AddHandler<FileHtmlAdapter>();
        Router.AddHandler<CatalogApi>();
        Router.AddHandler<MechanicsTest>().Bind(player);
        if (manager.remoteConfigInfoAdapter is { } remoteRecords)
            Router.AddHandler(remoteRecords);
    }

    /// <summary>Pages read and change live state, so a query from a worker waits for the next frame.</summary>
    private bool IsOnMainThread(HttpQuery query)
    {
        // Off the main thread the query is queued and false ends this pass. The queued HandleQuery
        // meets this filter again on the main thread and gets true.
        if (!EngineHelper.IsMainThread)
            EngineHelper.RunNextTime(() => Router.HandleQuery(query));
        return EngineHelper.IsMainThread;
    }

    private void AddStagePage(IHttpHandler2 model)
    {
        // Late updates offer the same objects frame after frame; Add returns false for a known
        // one, so it gets a single handler.
        if (stagePages.Add(model))
            Router.AddHandler(model);
    }
}
