/*
 * Builds the sub-models once and then drives them together through their life. The constructor
 * creates them and runs Init on each; Start binds the clocks and starts them; Clear undoes that,
 * so that another Start can follow. Sub-models reach one another, the shared records and the
 * clocks through the reference that Create hands them. When a save is discarded, SetWiped must
 * come before Start, which then shows a notice and holds the tutorial back until OnWipedViewOk.
 */
namespace Velmora.Game;

/// <summary>The root of the game's state: the shared records, the clocks and the seventeen sub-models.</summary>
public class Player : GenericBean
{
    /// <summary>
    /// Context must already hold the services and records when a Player is created, because these
    /// initialisers run before the constructor body.
    /// </summary>
    public readonly PlayerInfo PlayerInfo = Context.GetInfo<PlayerInfo>();
    public readonly AdsApi AdsApi = Context.Get<AdsApi>();
    public new readonly LocalApi LocalApi = Context.Get<LocalApi>();
    public readonly InputApi InputApi = Context.Get<InputApi>();
    public readonly PlayerConfig PlayerConfig;

    public readonly InfoSetIdGeneric<ResourceTypeInfo, ResourceType> ResourceTypeInfoSet = Context.GetInfoSetIdGeneric<
        ResourceTypeInfo,
        ResourceType
    >("resourceTypes");
    public readonly InfoSetIdString<ModelInfo> ModelInfoSet = Context.GetInfoSetIdString<ModelInfo>("models");
    public readonly InfoSetIdString<MaterialInfo> MaterialInfoSet = Context.GetInfoSetIdString<MaterialInfo>(
        "materials"
    );
    public readonly InfoSetIdString<ColorInfo> ColorInfoSet = Context.GetInfoSetIdString<ColorInfo>("colors");
    public readonly InfoSetIdString<BrushInfo> BrushInfoSet = Context.GetInfoSetIdString<BrushInfo>("brushes");
    public readonly InfoSetIdString<CharacterInfo> CharacterInfoSet = Context.GetInfoSetIdString<CharacterInfo>(
        "characters"
    );
    public readonly InfoSet<AssembleComplexityInfo> AssembleComplexityInfoSet =
        Context.GetInfoSet<AssembleComplexityInfo>("assembleComplexities");
    public readonly InfoSet<CleanComplexityInfo> CleanComplexityInfoSet = Context.GetInfoSet<CleanComplexityInfo>(
        "cleanComplexities"
    );
    public readonly InfoSetIdString<BackgroundInfo> BackgroundsInfoSet = Context.GetInfoSetIdString<BackgroundInfo>(
        "backgrounds"
    );
    public readonly InfoSetIdGeneric<OrvikVideoPlacementInfo, OrvikVideoPlacementType> VideoPlacementInfoSet =
        Context.GetInfoSetIdGeneric<OrvikVideoPlacementInfo, OrvikVideoPlacementType>("videoPlacements");
    public readonly InfoSetIdGeneric<NotificationInfo, NotificationType> NotificationsInfoSet =
        Context.GetInfoSetIdGeneric<NotificationInfo, NotificationType>("notifications");
    public readonly MaterialBackgroundInfo MaterialBackgroundInfo = Context.GetInfo<MaterialBackgroundInfo>();

    /// <summary>
    /// The task managers exist before they have a clock: Energy creates its recovery task in Init,
    /// while Start binds the managers only later.
    /// </summary>
    public readonly TaskManager TaskManagerSystem = new();
    public readonly NetTime TimeNet = new();
    public readonly TaskManager TaskManagerNet = new();
    public readonly TaskManager TaskManagerGame = new();
    public Time timeSystem = null!;
    public Time timeGame = null!;
    public readonly Rnd rnd;

    /// <summary>
    /// The sub-models, in the order in which they are initialised, started, cleared, loaded and saved.
    /// </summary>
    public readonly List<OrvikAdapter> adapters = [];

    public readonly Metrics Metrics;
    public readonly Energy Energy;
    public readonly OrderGenerator OrderGenerator;
    public readonly Orders Orders;
    public readonly OrderAds OrderAds;
    public readonly MechanicsClientAdapter MechanicsClientAdapter;
    public readonly Mechanics Mechanics;
    public readonly Shop Shop;
    public readonly Collections Collections;
    public readonly Popouts Popouts;
    public readonly Notifications Notifications;
    public readonly RateUs RateUs;
    public readonly OrdersML OrdersML;
    public readonly Dialogs Dialogs;
    public readonly Views Views;
    public readonly Tutor Tutor;
    public readonly Dlc Dlc;

    public Player(PlayerConfig config)
    {
        // Set before any Init runs, since Dlc.Init already takes the asset catalogue from here.
        PlayerConfig = config;
        // Only null gives an unseeded generator; 0 is a seed like any other number.
        rnd = config.RandomSeed is { } seed ? new Rnd(seed) : new Rnd();

        Metrics = Create<Metrics>();
        Energy = Create<Energy>();
        OrderGenerator = Create<OrderGenerator>();
        Orders = Create<Orders>();
        OrderAds = Create<OrderAds>();
        MechanicsClientAdapter = Create<MechanicsClientAdapter>();
        Mechanics = Create<Mechanics>();
        Shop = Create<Shop>();
        Collections = Create<Collections>();
        Popouts = Create<Popouts>();
        Notifications = Create<Notifications>();
        RateUs = Create<RateUs>();
        OrdersML = Create<OrdersML>();
        Dialogs = Create<Dialogs>();
        Views = Create<Views>();
        Tutor = Create<Tutor>();
        Dlc = Create<Dlc>();

        foreach (var adapter in adapters)
            adapter.Init();
    }

    /// <summary>True while the save files are being read into the sub-models.</summary>
    public bool Loading { get; private set; }

    /// <summary>The saved progress was discarded at this start.</summary>
    public bool Wiped { get; private set; }

    public string? PlayerId => Metrics.PlayerId;

    public void Start(Time timeSystem, Time timeGame)
    {
        this.timeSystem = timeSystem;
        this.timeGame = timeGame;
        // The network clock is bound to the system clock and in turn drives its own task manager.
        // All of them are bound before the loop below, where sub-models such as Energy begin to
        // listen and to schedule tasks.
        TimeNet.Bind(timeSystem);
        TaskManagerSystem.Bind(timeSystem);
        TaskManagerGame.Bind(timeGame);
        TaskManagerNet.Bind(TimeNet);

        if (Wiped)
            Views.ViewShow(OrvikViewType.Common_WipedView, this);

        foreach (var adapter in adapters)
        {
            // Only the tutorial is held back after a wipe; if it is persistent, it is still marked
            // for saving below.
            var waitsForWipedNotice = Wiped && adapter == Tutor;
            if (!adapter.IsDisabled && !waitsForWipedNotice)
                adapter.Start();

            // The old files are still on disk, so every one of them has to be overwritten.
            if (Wiped && adapter.IsPersistent)
                adapter.DirtySet();
        }
    }

    /// <summary>Returns to the state before loading; <see cref="Start"/> may then run again.</summary>
    public override void Clear()
    {
        Wiped = false;
        foreach (var adapter in adapters)
        {
            // Clearing can itself mark a sub-model as changed, so an override should call
            // base.Clear last, as Energy and Dialogs do.
            adapter.DirtyReset();
            adapter.Clear();
        }

        TaskManagerSystem.UnbindAndClear();
        TaskManagerGame.UnbindAndClear();
        TaskManagerNet.UnbindAndClear();
        TimeNet.Unbind();
    }

    /// <summary>
    /// Clear leaves this flag alone, so whoever turns it on must also turn it off, even when
    /// reading fails.
    /// </summary>
    public void SetLoading(bool loading) => Loading = loading;

    public void SetWiped()
    {
        // Clear comes first because it resets Wiped; in the other order the mark would be lost,
        // and Start would neither show the notice nor overwrite the old files.
        Clear();
        Wiped = true;
    }

    /// <summary>
    /// Only for a start after a wipe: after an ordinary one the tutorial, unless disabled, is
    /// already running and would be started twice.
    /// </summary>
    public void OnWipedViewOk()
    {
        Views.ViewHide(OrvikViewType.Common_WipedView);
        Tutor.Start();
    }

    /// <summary>
    /// The order of the calls in the constructor becomes the order of the list. A sub-model made in
    /// any other way would miss Init, Start and Clear.
    /// </summary>
    private T Create<T>()
        where T : OrvikAdapter, new()
    {
        var adapter = new T { Player = this };
        adapters.Add(adapter);
        return adapter;
    }
}
