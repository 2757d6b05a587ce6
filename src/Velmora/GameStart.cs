/*
 * Sets up logging, the debug flag and the time server, then opens the loading scene with a
 * callback that builds the main scene from the same services. The debug flag has to be set before
 * that callback runs, since it decides whether the debug view is built. An exception caught during
 * this setup goes to StartFailure.
 */
using Velmora.Crafting;
using Velmora.DebugTools;

namespace Velmora;

/// <summary>Wires the layers together and opens the loading scene, from which the game starts itself.</summary>
public static class GameStart
{
    public static void Begin(Options options) => Begin(options, ServicesFor(options));

    public static void Begin(Options options, HostServices services)
    {
        try
        {
            LoggingConfig.Configure();
            EngineHelper.Debug = options.Debug;
            // UriBuilder joins the two parts, so host "time" and port 123 become "time:123", and
            // it puts an IPv6 host in brackets.
            if (options.TimeServer is { } server)
                Context.Get<WallClock>().TimeServer = new UriBuilder("sntp", server.Host, server.Port).Uri.Authority;
            LoadingScene.Open(scene => BuildMainScene(scene, services));
        }
        catch (Exception failure)
        {
            StartFailure.Report(failure);
        }
    }

    /// <summary>
    /// OriginalString keeps the report address as typed, without the slash that Uri adds after a
    /// bare host. The debug console is only a delegate here, so nothing listens yet.
    /// </summary>
    public static HostServices ServicesFor(Options options) =>
        new()
        {
            RemoteConfig = options.RemoteConfig is { } source
                ? new JsonRemoteConfigService(source)
                : new EmptyRemoteConfigService(),
            ShareSheet = new ViewerShareSheet(),
            ReportUrl = options.ReportUrl?.OriginalString,
            StartDebugConsole = manager => DebugConsole.Start(manager, options.ConsoleAddress),
        };

    private static void BuildMainScene(Scene scene, HostServices services)
    {
        var manager = MainScene.Build(scene, services);
        if (EngineHelper.Debug)
            manager.DebugView = DebugTemplate.Build(scene);
        CraftingScreens.Register(OrvikViewApi.Instance);
    }
}
