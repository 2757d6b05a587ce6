using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// The order book. This file holds its state and what others ask of it; the sections, the start of an order
/// and the result of a run each have a file of their own.
/// </summary>
public partial class Orders : OrvikAdapter, IMechanicsClient
{
    public const ResourceType StarResourceType = ResourceType.Fame;

    /// <summary>Stands in a section's model slot for an order whose model the generator picks.</summary>
    public const string ModelIdGenerated = "1";

    /// <summary>The order whose run is complete while the player is still on its result screen.</summary>
    [JsonProperty(IsReference = true)]
    private Order? pendingOrder;

    [JsonProperty]
    private int pendingStars;

    public Events<OrdersEvent, object> Events { get; } = new();

    /// <summary>
    /// An envelope that began to open was put away shut, and its order was not started. The events above are those
    /// that analytics and the other sub-models know, and this one is for whoever waits on the opening.
    /// </summary>
    public event Action<Order>? BoxHideCancelled;

    public InfoSetIdString<OrderSectionInfo> OrderSectionInfoSet { get; } =
        Context.GetInfoSetIdString<OrderSectionInfo>("orderSections");

    // Ahead of the pending order, which is saved as a reference into this list.
    [JsonProperty(Order = -2)]
    public ObsListMapString<OrderSection> Sections { get; } = [];

    public Map<string, Order> ModelIdOrderMap { get; } = [];
    public ResourceHolderCheck StartPrice { get; } = new();

    /// <summary>The prices that the not-enough popup lists.</summary>
    public ObsList<ResourceHolderCheck> InsufficientResources { get; } = [];

    public OrvikVideoPlacement VideoPlacementOrderStart { get; private set; } = null!;
    public OrvikVideoPlacement VideoPlacementOrderReplay { get; private set; } = null!;

    public IEnumerable<Order> AllOrders => Sections.SelectMany(section => section.Orders);
    public IEnumerable<OrderSectionInfo> RewardSections => OrderSectionInfoSet.Where(info => info.IsReward);

    public override void Init()
    {
        StartPrice.Set(ResourceType.Energy, 1);
        StartPrice.Bind(Resources);
        VideoPlacementOrderStart = CreateVideoPlacement(OrvikVideoPlacementType.ad_FreeOrder, OnStartVideoRewarded);
        VideoPlacementOrderReplay = CreateVideoPlacement(
            OrvikVideoPlacementType.ad_ReplayInOrders,
            OnReplayVideoRewarded
        );
        Shop.Events.AddListener(OnShopEvent);
    }

    public override void Start()
    {
        base.Start();
        AppendNewSections();
        RepairSections();
        if (pendingOrder != null)
        {
            OrderSetCompleted(pendingOrder, pendingStars);
            PendingOrderReset();
        }
        OrderGenerator.PopulateModelBuffer(UnusedModelFilter);
    }

    public override void Clear()
    {
        pendingOrder = null;
        pendingStars = 0;
        Sections.Clear();
        ModelIdOrderMap.Clear();
        InsufficientResources.Clear();
        ScrollToSection = null;
        base.Clear();
    }

    public void ViewShow() => SetViewMode(OrvikViewMode.Orders);

    public void ViewHide() => SetViewMode(OrvikViewMode.Main);

    public void SetToMainThenViewShow()
    {
        ViewHide();
        ViewShow();
    }

    public Order? FindOrderForModel(string? modelId) => ModelIdOrderMap.Find(modelId);

    public Order? FindFirstOrder(Func<Order, bool> predicate) => AllOrders.FirstOrDefault(predicate);

    public bool UnusedModelFilter(ModelInfo model) => AllOrders.All(order => order.Model != model);

    public int GetStartedOrderCount(MechanicsType? type = null) => OrdersOf(type).Count(order => order.Started);

    public int GetStarredOrderCount(MechanicsType? type = null) => OrdersOf(type).Count(order => order.IsStarred);

    /// <summary>Orders with stars, the latest completion first.</summary>
    public List<Order> GetLastOrders(int count) =>
        [.. AllOrders.Where(order => order.IsStarred).OrderByDescending(order => order.LastCompleted).Take(count)];

    public bool IsRewardColor(ColorInfo color) => OrderSectionInfoSet.Any(info => info.rewardColor == color.id);

    public bool IsRewardBrush(BrushInfo brush) => OrderSectionInfoSet.Any(info => info.rewardBrush == brush.id);

    /// <summary>Skips ahead in the campaign, to see what the generator deals later on.</summary>
    [HttpInvoke]
    public void GenerateNext10Orders()
    {
        foreach (var order in AllOrders.Where(order => order.MechanicsConfig == null).Take(10))
        {
            order.MechanicsConfig = new MechanicsConfig();
            OrderGenerator.PopulateMechanicsConfig(order.MechanicsConfig, UnusedModelFilter);
            order.Started = true;
            order.Stars = 1;
            order.CompletedCount = 1;
        }
        DirtySet();
    }

    private IEnumerable<Order> OrdersOf(MechanicsType? type) =>
        AllOrders.Where(order => type == null || order.MechanicsConfig?.Mechanics == type);
}
