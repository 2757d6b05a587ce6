namespace Velmora.Game;

// From the tap on an order's card to the start of its run.
public partial class Orders
{
    /// <summary>The greeting with which a character introduces itself.</summary>
    private const string FirstHelloSuffix = "hello";

    /// <summary>The model of the order whose letter is open, loading while the player reads.</summary>
    private (ModelInfo Model, Task<ModelData?> Load)? modelAhead;

    public OrderViewAction OnOrderClick(Order order)
    {
        Events.Fire(OrdersEvent.OrderClick, order);
        if (order.Locked || !order.Section.IsClaimed || order.IsMaxStars)
            return OrderViewAction.None;

        if (order.Started)
            ViewShow(OrvikViewType.Orders_OrderReplayView, order);
        else if (order.StartForVideoAd)
            VideoPlacementOrderStart.ShowAds(order);
        else if (!StartPrice.IsEnough)
            OrderStart(order, true);
        else
        {
            InputApi.InputLockAdd(order);
            return OrderViewAction.BoxHide;
        }
        return OrderViewAction.None;
    }

    public void OnOrderBoxHideStarted(Order order) => Events.Fire(OrdersEvent.OrderBoxHideStarted, order);

    public void OnOrderBoxHideFinished(Order order)
    {
        InputApi.InputLockRemove(order);
        OrderStart(order, true);
    }

    /// <summary>Nothing was paid, so the order waits for a tap as before.</summary>
    public void OnOrderBoxHideCancelled(Order order)
    {
        InputApi.InputLockRemove(order);
        BoxHideCancelled?.Invoke(order);
    }

    public void OnOrderLetterOkClick(Order order)
    {
        ViewHide(OrvikViewType.Orders_OrderLetterView, order);
        OrderStartFree(order);
    }

    public void OnOrderReplayStart(Order order)
    {
        OnOrderReplayClose(order);
        OrderStart(order, true);
    }

    public void OnOrderReplayClose(Order order) => ViewHide(OrvikViewType.Orders_OrderReplayView, order);

    public void OnOrderReplayStartVideoAd(Order order) => VideoPlacementOrderReplay.ShowAds(order);

    public void OnOrderInsufficientResourcesCloseButtonClick() =>
        ViewHide(OrvikViewType.Orders_OrderPickInsufficientResourcesView);

    public void OnOrderInsufficientResourcesShopButtonClick()
    {
        OnOrderInsufficientResourcesCloseButtonClick();
        SetViewMode(OrvikViewMode.Shop);
    }

    public string? GetOrderInsufficientResourcesText() =>
        LocalApi.GetMessage(
            "OrderPick.InsufficientResource",
            InsufficientResources.List switch
            {
                [{ type: ResourceType.Energy }] => nameof(ResourceType.Energy),
                [_] => "Consumable",
                _ => "All",
            }
        );

    /// <summary>Starts the order at the next frame, without taking its price.</summary>
    public void OrderStartFree(Order order) => RunNextTime(() => OrderStart(order, false));

    /// <summary>
    /// A first start stops at the customer's letter, whose button comes back here without a price.
    /// Nobody awaits this: a failure goes to the main thread's handler of unhandled errors.
    /// </summary>
    public async void OrderStart(Order order, bool subResources)
    {
        if (subResources && !PayStartPrice(order))
            return;

        var config = Configure(order);
        if (!order.Started)
        {
            BeginFirstStart(order, config);
            if (!PlayerInfo.OrdersSkipNpcMessages)
            {
                ViewShowExclusive(OrvikViewType.Orders_OrderLetterView, order);
                modelAhead = (config.Model!, Dlc.LoadModelDataAsync(config.Model!.id));
                return;
            }
        }

        var modelData =
            await (TakeModelAhead(config.Model!) ?? LoadModel(config.Model!)) ?? await LoadStandIn(order, config);
        config.Client = this;
        Events.Fire(OrdersEvent.OrderStart, order);
        Mechanics.StartMechanics(config, modelData);
    }

    /// <summary>Lays a tuned configuration over the order's own. What the order was promised with stays.</summary>
    public void ApplyMechanicsConfig(Order order, MechanicsConfig source)
    {
        var config = order.MechanicsConfig;
        LangHelper.Validate(config != null && !order.IsStarred);
        var (model, material) = (config.Model, config.Material);

        // A collection order that was given up still has limits. Copying would append to them, and they mean
        // nothing to another mechanic.
        if (source.StepsThresholds.IsNotEmpty() || !source.OrderMechanicsType.IsNone())
            config.StepsThresholds?.Clear();
        JsonSerializer.Copy(source, config);

        if (order.IsBundle || order.IsCollectionOrder)
            config.Model = model;
        if (order.IsBundle)
            config.Material = material;
        order.IsML = true;
        DirtySet();
    }

    private void OnStartVideoRewarded() => OrderStartFree((Order)VideoPlacementOrderStart.Payload!);

    private void OnReplayVideoRewarded()
    {
        var order = (Order)VideoPlacementOrderReplay.Payload!;
        OnOrderReplayClose(order);
        OrderStartFree(order);
    }

    private bool PayStartPrice(Order order)
    {
        InsufficientResources.Clear();
        if (StartPrice.IsEnough)
        {
            var failed = ResourcesSub(StartPrice, TransactionType.OrderStart, order);
            return !failed;
        }
        Events.Fire(OrdersEvent.OrderInsufficientResources, this);
        InsufficientResources.Add(StartPrice);
        ViewShow(OrvikViewType.Orders_OrderPickInsufficientResourcesView);
        return false;
    }

    private MechanicsConfig Configure(Order order)
    {
        var config = order.MechanicsConfig ??= new MechanicsConfig();
        if (!order.Started)
        {
            Events.Fire(OrdersEvent.OrderStartFirstTime, order);
            if (order.CollectionId != null)
            {
                config.Model = Collections.GetNextLockedModel(order.CollectionId);
                RegisterModel(order);
            }
        }
        if (OrderGenerator.PopulateMechanicsConfig(config, UnusedModelFilter))
            DirtySet();
        config.Payload = order;
        return config;
    }

    private void BeginFirstStart(Order order, MechanicsConfig config)
    {
        var character = order.CharacterInfo ??= OrderGenerator.SelectNextCharacter(
            order.IsCollectionOrder ? order.CollectionItem?.FindCharacterInfo() : null
        );
        order.CharacterMessageHelloSuffix ??= OtherOrdersOfCustomer(order).Any()
            ? OrderGenerator.GetRandomMessageHelloSuffix(character, config.Mechanics)
            : FirstHelloSuffix;
        order.SequenceNumber = AllOrders.Max(other => other.SequenceNumber) + 1;
        order.Started = true;
        DirtySet();
    }

    private IEnumerable<Order> OtherOrdersOfCustomer(Order order) =>
        AllOrders.Where(other => other != order && other.CharacterInfo == order.CharacterInfo);

    /// <summary>The load that the letter began, if it was of this model. Either way it is not kept any longer.</summary>
    private Task<ModelData?>? TakeModelAhead(ModelInfo model)
    {
        var ahead = modelAhead;
        modelAhead = null;
        return ahead is { } known && known.Model == model ? known.Load : null;
    }

    private Task<ModelData?> LoadModel(ModelInfo model) =>
        Dlc.LoadModelDataAsync(model.id, showWait: true, showError: false);

    /// <summary>Finds a local model to play in place of one that did not load.</summary>
    private async Task<ModelData?> LoadStandIn(Order order, MechanicsConfig config)
    {
        bool IsSpare(ModelInfo model) => model.IsLocal && OrderGenerator.IsFreeModel(model);

        var standIn =
            Rnd.RandomElement(ModelInfoSet.List, model => IsSpare(model) && UnusedModelFilter(model))
            ?? Rnd.RandomElement(ModelInfoSet.List, IsSpare);
        if (standIn == null)
            return null;

        // A collection order only borrows the shape: its own model is the saved link to the item that it opens.
        if (!order.IsCollectionOrder)
        {
            config.Model = standIn;
            DirtySet();
        }
        return await LoadModel(standIn);
    }
}
