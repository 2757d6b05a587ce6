namespace Velmora.Client;

/// <summary>Starts the game and drives it frame by frame. Code that is bound to no model finds the player here.</summary>
public sealed partial class GameManager : Component
{
    public HostServices Services = new();
    public ModelsPreviewController ModelsPreviewController = null!;
    public Label AppVersionView = null!;
    public FilteredInputModule InputModule = null!;

    /// <summary>The debug panel, if the scene has one.</summary>
    public BindableComponent<Player>? DebugView;

    public RemoteConfigApi? remoteConfigApi;

    /// <summary>Only when the remote configuration has arrived.</summary>
    public RemoteConfigInfoAdapter? remoteConfigInfoAdapter;

    static GameManager() => ProcessState.OnReset(() => Instance = null);

    public static GameManager? Instance { get; set; }

    public static Player? Player => Instance?.EngineOrvik?.player;

    public OrvikBootstrapEngine? EngineOrvik { get; private set; }

    public AnalyticsManager? Analytics { get; private set; }

    /// <summary>The remote configuration has ended, well or badly.</summary>
    public bool Initialised => remoteConfigApi is { Initialised: true };

    /// <summary>The start has run to its end. Until then nothing of the game is ticked or saved.</summary>
    public bool Started { get; private set; }

    private OrvikBootstrapEngine? Running => Started ? EngineOrvik : null;

    protected override void OnCreate()
    {
        LangHelper.Validate(Instance == null);
        EngineHelper.Init();
        Instance = this;
        Object.KeepAcrossScenes();
        AppVersionView.Text = Device.Current.AppVersion;
    }

    protected override void OnStart()
    {
        if (Instance == this)
            StartRoutine(StartGame());
    }

    protected override void OnUpdate() => Running?.Update();

    protected override void OnPause(bool paused)
    {
        Running?.OnApplicationPause(paused);
        if (!paused)
            Running?.player.TimeNet.ForceSync();
    }

    protected override void OnQuit()
    {
        // A save that fails is logged at once, so that its error is among the events that the unbinding writes out.
        EngineLog.Guard(() => Running?.FinishSaving());
        Analytics?.Unbind();
    }

    protected override void OnDestroy()
    {
        Analytics?.Unbind();
        EngineOrvik?.ErrorHandler.Unbind();
        if (sounds is not null)
            EngineOrvik!.player.Metrics.SoundEnabled.RemoveListener(sounds.ToggleSound);
    }
}
