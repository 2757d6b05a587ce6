/*
 * Carries the start as a routine spread over frames: StartRemoteConfig sets the remote
 * configuration going, StartGame polls Initialised once a frame, and StartPlayerAndServices then
 * builds the player and binds sound, previews, views and analytics to it. Both steps run inside
 * Attempt, which reports an exception and returns false. Started then stays false, and that keeps
 * updates and saves away from a half-built engine.
 */
namespace Velmora.Client;

// The start. Its order is binding: the first service registered under a type wins, and asking for one too early
// silently registers the base class.
public sealed partial class GameManager
{
    /// <summary>
    /// Set after EngineOrvik, so OnDestroy can take a value here as proof that there is a player to
    /// unsubscribe from.
    /// </summary>
    private OrvikSoundsApi? sounds;

    private IEnumerable<Wait> StartGame()
    {
        if (!Attempt(StartRemoteConfig))
            yield break;

        // Tested before the first wait, so a configuration that has already ended costs no frame.
        while (!Initialised)
            yield return Wait.NextFrame;
        Started = Attempt(StartPlayerAndServices);
    }

    private bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure)
        {
            // During the first step EngineOrvik is still null, so no save file is named.
            StartFailure.Report(failure, EngineOrvik?.UnreadableSaveFile);
            return false;
        }
    }

    private void StartRemoteConfig()
    {
        var resources = Context.Get<ResourceApi>();
        resources.StreamFactory = EngineHelper.ResourceStream;
        Context.Get<InfoApi>().loaders.Add(resources.LoadObject);

        var firstRun = Context.Get<AppRunApi>().IsFirstRun();
        // Kept in the field because InitAsync is not awaited: Initialised polls this object for
        // the end.
        remoteConfigApi = Context.Get<RemoteConfigApi>();
        remoteConfigApi.Service = Services.RemoteConfig;
        remoteConfigApi.AnalyticsSetUserProperty("newUser", firstRun);
        remoteConfigApi.InitAsync();
    }

    private void StartPlayerAndServices()
    {
        UseRemoteRecords(remoteConfigApi!);
        Context.Put<InputApi>(new EngineInputApi(InputModule));

        // Assigned before Init runs, so that Attempt can ask it for the unreadable save file if
        // Init throws.
        var boot = EngineOrvik = new(Services);
        boot.Init();
        var player = boot.player;

        StartDebugPanel(boot);
        Context.Put(sounds = new OrvikSoundsApi(player.Dlc, boot.SoundManager));
        StartPreviews(player);

        Object.Get<OrvikViewManager>().Bind(player.Views.ViewManager);
        player.Views.Mode.AddListenerNotify((_, mode, _) => AppVersionView.SetActive(mode == OrvikViewMode.Main));

        Analytics = new(Services);
        Analytics.Bind(player);

        boot.ComponentDecorationAdapter.Bind(player.Tutor);
        Context.Get<ClickEventsApi>().OnPlayDefaultButtonSound += sounds.OnButtonClicked;
        player.Metrics.SoundEnabled.AddListenerNotify(sounds.ToggleSound);

        if (EngineHelper.Debug)
            Services.StartDebugConsole?.Invoke(this);
    }

    /// <summary>
    /// After a failed configuration the adapter stays null and the start goes on.
    /// </summary>
    private void UseRemoteRecords(RemoteConfigApi remote)
    {
        if (!remote.IsInitSuccess)
            return;

        remoteConfigInfoAdapter = new();
        remoteConfigInfoAdapter.Bind((remote, Context.Get<InfoApi>()));
    }

    private void StartPreviews(Player player)
    {
        var cache = new LocalFileSystem(
            Path.Combine(Device.Current.PersistentDataFolder, OrvikPreviewApi.PREVIEWS_CACHE_FOLDER)
        );
        cache.RemoveUnfinishedWrites();
        ModelsPreviewController.Bind(player);
        Context.Put(
            new OrvikPreviewApi { ModelsPreviewController = ModelsPreviewController, PreviewCacheFileSystem = cache }
        );
    }

    private void StartDebugPanel(OrvikBootstrapEngine boot)
    {
        if (DebugView is null)
            return;
        if (!EngineHelper.Debug)
        {
            DebugView.Object.Destroy();
            return;
        }

        DebugView.SetActive(true);
        DebugView.Bind(boot.player);
        // The same list went to DialogMessageView during Init.
        boot.ComponentDecorationAdapter.inputWhiteListPersistent.AddRange(DebugView.Object.Tree());
    }
}
