namespace Velmora.Game;

/// <summary>Brings the game's state up without an engine. A platform plugs in through the virtual hooks.</summary>
public class OrvikBootstrap : GenericBean
{
    public readonly PlayerConfig config = new();
    public Player player = null!;
    public OrvikJsonSerializer serializer = null!;

    static OrvikBootstrap() => ProcessState.OnReset(() => Instance = null);

    /// <summary>The start-up that ran <see cref="Init"/>; a process has one at most.</summary>
    public static OrvikBootstrap? Instance { get; private set; }

    /// <summary>A platform replaces both clocks before the player is started.</summary>
    public SystemTime SystemTime { get; protected set; } = new();

    public Time GameTime { get; protected set; } = new SystemTime();

    private BillingApi BillingApi => player.Shop.BillingApi;

    public void Init()
    {
        LangHelper.Validate(Instance == null);
        Instance = this;

        LocalApi = Context.Get<LocalApi>();
        LocalApi.SetLanguage(LocalApi.LangEn);

        InitPlayerConfig(config);
        player = new Player(config);
        serializer = new OrvikJsonSerializer(player, config.FileSystem);
        config.JsonSerializer = serializer.serializer;
        OnPlayerCreated();

        if (!player.Wiped)
            serializer.Load();
        EnsurePlayerId();
        StartPlayer();

        BillingApi.CheckForPendingPurchases(GrantPendingPurchase);
        if (!BillingApi.IsInitialized())
            player.Views.ViewManager.list.AddListenerNotify(StartStoreWhenShopOpens);
    }

    public void EnsurePlayerId()
    {
        if (player.PlayerId == null)
            player.Metrics.SetPlayerId($"user-{Guid.NewGuid()}");
    }

    /// <summary>Also runs again after the debug panel has imported or cleared the state.</summary>
    public virtual void StartPlayer() => player.Start(SystemTime, GameTime);

    /// <summary>The platform's way to open a packaged resource.</summary>
    public virtual Func<string, Stream?>? GetResourceStreamFactory() => null;

    /// <summary>Fills the settings, and registers the platform's services before the player takes them.</summary>
    protected virtual void InitPlayerConfig(PlayerConfig config) { }

    /// <summary>Runs just before loading: the moment to migrate an old save, or to wipe it.</summary>
    protected virtual void OnPlayerCreated() { }

    private void GrantPendingPurchase(PurchaseResult purchase)
    {
        if (purchase.SkuInfo is { } product)
            player.Shop.GrantPendingPurchase(product.id);
    }

    private void StartStoreWhenShopOpens(ObsListEvent type, ObsListEventData<OrvikView> change)
    {
        if (type != ObsListEvent.AddAfter || change.Element.ViewId != OrvikViewType.Shop_ShopView)
            return;
        if (BillingApi.IsInitialized())
            change.List.RemoveListener(StartStoreWhenShopOpens);
        else
            BillingApi.Initialize();
    }
}
