using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// The base of the player's sub-models. Only members marked <see cref="JsonPropertyAttribute"/> are saved, and only
/// after <see cref="DirtySet"/>.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract partial class OrvikAdapter : GenericBean
{
    /// <summary>A disabled sub-model is loaded and saved as usual, but not started.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Include)]
    public readonly BoolHolder disabled = new();

    /// <summary>The sub-model has changed since it was last saved.</summary>
    public bool dirty;

    /// <summary>Set after construction, so constructors must not use it.</summary>
    public Player Player { get; init; } = null!;

    public virtual bool IsPersistent => true;
    public bool IsDisabled => disabled.Get();

    public Metrics Metrics => Player.Metrics;
    public Energy Energy => Player.Energy;
    public OrderGenerator OrderGenerator => Player.OrderGenerator;
    public Orders Orders => Player.Orders;
    public Mechanics Mechanics => Player.Mechanics;
    public Shop Shop => Player.Shop;
    public Collections Collections => Player.Collections;
    public Dialogs Dialogs => Player.Dialogs;
    public Views Views => Player.Views;
    public Dlc Dlc => Player.Dlc;

    public PlayerInfo PlayerInfo => Player.PlayerInfo;
    public InfoSetIdString<ModelInfo> ModelInfoSet => Player.ModelInfoSet;
    public InfoSetIdString<MaterialInfo> MaterialInfoSet => Player.MaterialInfoSet;
    public InfoSetIdString<BrushInfo> BrushInfoSet => Player.BrushInfoSet;
    public InfoSetIdString<ColorInfo> ColorInfoSet => Player.ColorInfoSet;
    public InfoSetIdString<CharacterInfo> CharacterInfoSet => Player.CharacterInfoSet;
    public int MaxStars => Mechanics.MechanicsInfo.MaxStars;

    public PlayerConfig PlayerConfig => Player.PlayerConfig;
    public JsonSerializer JsonSerializer => PlayerConfig.JsonSerializer;
    public bool Loading => Player.Loading;
    public Rnd Rnd => Player.rnd;
    public AdsApi AdsApi => Player.AdsApi;
    public new LocalApi LocalApi => Player.LocalApi;
    public InputApi InputApi => Player.InputApi;

    public TaskManager TaskManagerSystem => Player.TaskManagerSystem;
    public TaskManager TaskManagerGame => Player.TaskManagerGame;
    public TaskManager TaskManagerNet => Player.TaskManagerNet;
    public DateTime SystemTimeValue => TaskManagerSystem.TimeValue;

    /// <summary>
    /// Runs once, when all sub-models exist. Those later in the player's order are not initialised yet.
    /// </summary>
    public virtual void Init() { }

    /// <summary>Runs after loading, with the clocks bound. It runs again after every <see cref="Clear"/>.</summary>
    public virtual void Start() { }

    public override void Clear() => DirtyReset();

    /// <summary>The moment to plan reminders, just before the application pauses.</summary>
    public virtual void RegisterNotifications() { }

    public void SetDisabled(bool disabled)
    {
        this.disabled.Set(disabled);
        DirtySet();
    }

    [HttpInvoke]
    public void DirtySet() => dirty = true;

    public void DirtyReset() => dirty = false;

    /// <summary>A listener for saved holders.</summary>
    public void SaveListener<T>(Holder<T> holder, T newValue, T oldValue) => DirtySet();

    public T CreateEntity<T, M>()
        where T : OrvikManagedEntity<M>, new()
        where M : OrvikAdapter => new() { Manager = (M)this };

    public TimeTask CreateSystemTask(Action action, string id)
    {
        var task = TaskManagerSystem.CreateTask(action, this);
        task.id = id;
        return task;
    }

    /// <summary>Runs the action at the next update of the system clock.</summary>
    public void RunNextTime(Action action) => TaskManagerSystem.ScheduleAfterSec(action, 0);

    /// <summary>Without a model the view gets the one that its type calls for, or else this sub-model.</summary>
    public OrvikView? ViewShow(
        OrvikViewType viewType,
        object? model = null,
        OrvikViewLayer layer = OrvikViewLayer.Undefined,
        bool exclusive = false,
        int index = -1
    ) => Views.Show(viewType, model ?? viewType.ResolveModel(Player, this), layer, exclusive, index);

    /// <summary>An exclusive view waits until its layer is free, and survives a restart.</summary>
    public OrvikView? ViewShowExclusive(
        OrvikViewType viewType,
        object? model = null,
        OrvikViewLayer layer = OrvikViewLayer.Undefined
    ) => ViewShow(viewType, model, layer, exclusive: true);

    public void ViewHide(OrvikViewType viewType, object? model = null, string? animation = null) =>
        Views.Hide(viewType, model, animation);

    public bool IsViewShown(OrvikViewType viewType) => Views.ViewManager.IsShown(viewType);

    public void SetViewMode(OrvikViewMode mode) => Views.SetMode(mode);

    public OrvikVideoPlacement CreateVideoPlacement(OrvikVideoPlacementType type, Action? onRewarded)
    {
        var placement = new OrvikVideoPlacement(this, type) { OnRewardedVideoAdRewarded = onRewarded };
        placement.Bind(AdsApi);
        return placement;
    }

    public void RegisterNotification(NotificationType type, TimeTask? task) =>
        Player.Notifications.Register(type, task);

    public void RegisterNotification(NotificationType type, DateTime fireTime) =>
        Player.Notifications.Register(type, fireTime);
}
