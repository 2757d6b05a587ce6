/*
 * Supplies the base bootstrap with the engine's side through overrides: InitPlayerConfig registers
 * the platform services and fills the configuration, OnPlayerCreated attaches sound, error
 * handling and the save migration, and StartPlayer sets up the advertisements. After the start,
 * GameManager calls Update each frame, OnApplicationPause on a pause or return, and FinishSaving
 * on quitting. The serializer and the error handler are shared by these: once an error is met, no
 * new changes are handed over for saving.
 */
namespace Velmora.Client;

/// <summary>The start-up of the rules, plugged into the engine: its clocks, files, services and the per-frame save.</summary>
public sealed class OrvikBootstrapEngine : OrvikBootstrap
{
    private const int FramesPerSecond = 60;

    public readonly ComponentDecorationAdapter ComponentDecorationAdapter = new();
    public readonly ErrorHandler ErrorHandler;

    /// <summary>Idle unless someone starts it: a slow load or a breakpoint must not end the game.</summary>
    public readonly EngineThreadWatchdog Watchdog = new();

    private readonly SpriteApi spriteApi = Context.Get<SpriteApi>();
    private readonly HostServices services;
    private AdsApi adsApi = null!;
    /// <summary>
    /// Set while the migration reads the tutorial's save. If that throws, the name stays and
    /// UnreadableSaveFile passes it to the failure message.
    /// </summary>
    private string? fileBeingMigrated;

    public OrvikBootstrapEngine(HostServices services)
    {
        this.services = services;
        // A lambda, so the serializer is looked up when the flush is asked for and not during
        // construction.
        ErrorHandler = new(services.ReportUrl) { FlushSave = () => serializer.FlushSaved() };
    }

    public SoundManager SoundManager { get; private set; } = null!;

    /// <summary>The save file that the start failed on, if it did.</summary>
    public string? UnreadableSaveFile => fileBeingMigrated ?? serializer?.UnreadableFile;

    /// <summary>
    /// False once the mechanics are finished, so the debug key in Update cannot complete the same
    /// run again.
    /// </summary>
    public bool IsRunOnScreen => player.Views.Mode.Get() == OrvikViewMode.Mechanics && !player.Mechanics.Finished.Get();

    public override Func<string, Stream?> GetResourceStreamFactory() => EngineHelper.ResourceStream;

    public override void StartPlayer()
    {
        var info = player.PlayerInfo;
        // Comes before the base call, so the advertisements have their keys when the player
        // starts.
        player.AdsApi.Init(
            info.MediationSdkKey,
            player.PlayerId,
            info.MediationInterstitialUnitId,
            info.MediationRewardedUnitId
        );
        base.StartPlayer();
    }

    public void Update()
    {
        EngineHelper.Update();
        // The clocks above still advance after an error, but saving and the debug key stop.
        if (ErrorHandler.ErrorEncountered)
            return;

        serializer.SaveDirty();
        if (EngineHelper.Debug && Input.WasReleased(Key.Z) && IsRunOnScreen)
        {
            player.Mechanics.OnMechanicsCompleted();
            player.MechanicsClientAdapter.OnCompletedViewContinue();
        }
    }

    public void OnApplicationPause(bool paused)
    {
        adsApi.OnApplicationPause(paused);
        // Notifications are handed in while the player is away and withdrawn on return.
        if (paused)
            player.Notifications.SubmitNotifications();
        else
            player.Notifications.CancelNotifications();
    }

    /// <summary>Saves what the last frame changed, and waits until all that was saved is on disk.</summary>
    public void FinishSaving()
    {
        try
        {
            if (!ErrorHandler.ErrorEncountered)
                serializer.SaveDirty();
        }
        finally
        {
            // In the finally block, so earlier saves are still waited for when SaveDirty throws or
            // is skipped. False means they did not reach the disk, and the player is told.
            if (!serializer.FlushSaved())
                Device.Current.Fail(
                    $"Your latest progress is not saved, because this folder cannot be written:\n{EngineHelper.PersistentPrivateDataPath}"
                );
        }
    }

    protected override void InitPlayerConfig(PlayerConfig config)
    {
        config.Debug = EngineHelper.Debug;
        Device.Current.TargetFrameRate = FramesPerSecond;
        (SystemTime, GameTime) = (EngineHelper.SystemTime, EngineHelper.GameTime);
        DialogMessageView.Init(ComponentDecorationAdapter.inputWhiteListPersistent);
        spriteApi.PathResolver = (type, id) => $"Textures/Dynamic/{type}/{id}";

        // The Create methods return the base types, so each service is registered under the type
        // it is asked for by, whichever subclass was chosen.
        Context.Put(CreateBilling());
        Context.Put(CreateNotifications());
        Context.Put(adsApi = CreateAds());
        Context.Put<SystemApi>(new EngineSystemApi());

        config.Version = Device.Current.AppVersion;
        config.FileSystem = EngineHelper.PrivateFileSystem;
        config.AssetCatalog = new PackagedAssetCatalog();
        (config.ShareSheet, config.RandomSeed) = (services.ShareSheet, services.RandomSeed);
    }

    protected override void OnPlayerCreated()
    {
        SoundManager = new(player.Mechanics);
        ErrorHandler.Bind(player);
        // Withdraws what an earlier session left behind, since a fresh launch brings no return
        // from a pause.
        player.Notifications.CancelNotifications();

        fileBeingMigrated = OrvikJsonSerializer.GetFileName(player.Tutor);
        SaveMigration.CheckWipe07(player, Context.Get<AppRunApi>());
        fileBeingMigrated = null;
    }

    /// <summary>
    /// A phone without a store service gets the plain BillingApi, as the desktop does.
    /// </summary>
    private BillingApi CreateBilling() =>
        Device.Current.IsMobile && services.AppStore is { } store ? new EngineBillingApi(store) : new BillingApi();

    /// <summary>
    /// iOS needs no service from the host; Android without a notification center falls back to the
    /// base class.
    /// </summary>
    private NotificationApi CreateNotifications() =>
        EngineHelper.IsIos ? new IosNotificationApi()
        : EngineHelper.IsAndroid && services.NotificationCenter is { } center ? new AndroidNotificationApi(center)
        : new NotificationApi();

    private AdsApi CreateAds() =>
        Device.Current.IsMobile && services.AdMediation is { } mediation
            ? new MediationAdsApi(mediation)
            : new AdsApi();
}
