/*
 * Turns section records and bought bundles into the sections of the order book, and carries each
 * through unlocking. CreateSection and CreateSectionBundle both fill their orders through
 * AddOrders, which reads each slot as a generated order, a collection or a fixed model. Unlocking
 * then splits: a section of orders is claimed at once, while a reward is paid first and claimed
 * only when SectionRemove takes it away. ModelIdOrderMap, written by RegisterModel, tells which
 * order holds a model. RepairSections brings existing sections back to a consistent state,
 * dropping spent rewards and replacing undefined models.
 */
namespace Velmora.Game;

// Building, repairing and unlocking the sections.
public partial class Orders
{
    /// <summary>Gives a claimed reward section time to play its way out of the list.</summary>
    private const float SectionRemoveDelay = 1;

    /// <summary>Lets the tutorial replace the animation that hints at an unlock slider.</summary>
    public Func<string>? UnlockHintAnimationFunc { get; set; }

    public string UnlockHintAnimation => UnlockHintAnimationFunc?.Invoke() ?? "UnlockReadyCommon";

    /// <summary>Where the orders screen scrolls to when it next opens.</summary>
    public OrderSection? ScrollToSection { get; set; }

    public OrderSection CreateSection(OrderSectionInfo info)
    {
        var section = new OrderSection { Manager = this, Info = info };
        section.Reward.Set(info.rewardType, info.rewardAmount);
        AddOrders(section, info.GetModels());
        // The index counts the orders made and not the slots, as empty slots are skipped. With
        // only model2 and model3 filled, 2 means model3. It must not exceed the number of filled
        // slots.
        if (info.videoAdModelIndex > 0)
            section.Orders[info.videoAdModelIndex - 1].StartForVideoAd = true;
        Sections.Add(section);
        return section;
    }

    /// <summary>A negative index puts the section just after the last claimed one.</summary>
    public OrderSection CreateSectionBundle(ShopBundleInfo bundle, int index, bool setDirty)
    {
        var section = new OrderSection { Manager = this, ShopBundleInfo = bundle };
        // A bundle has no unlock step, so it starts out claimed. OpenOrders never runs for it,
        // which is why its models are downloaded here.
        section.Claimed.SetTrue();
        AddOrders(section, [bundle.model1, bundle.model2, bundle.model3]);
        DownloadSectionModels(section);
        // With claimed sections at 0, 1 and 3, a negative index inserts at 4. With none claimed,
        // the search gives -1 and the bundle goes to the front.
        Sections.Insert(index < 0 ? Sections.List.FindLastIndex(other => other.IsClaimed) + 1 : index, section);
        if (setDirty)
            DirtySet();
        return section;
    }

    public void OnSliderMoved(OrderSection section, float value)
    {
        foreach (var other in Sections)
            if (other != section && other.Unlock == section.Unlock)
                other.SliderBackVal.Set(value);
    }

    public void OnSectionUnlock(OrderSection section)
    {
        // Also keeps a reward from being paid twice: once it is granted, IsUnlockable is false
        // even though Claimed is not set yet.
        LangHelper.Validate(section.IsUnlockable);
        if (section.Info is { IsReward: true } info)
            GrantReward(section, info);
        else
            OpenOrders(section);
        DirtySet();
        // Releases the input lock that OnStartUnlock took for this section.
        InputApi.InputLockRemove(section);
    }

    public void OnLootboxContinue() => ViewHide(OrvikViewType.Common_LootboxView);

    /// <summary>Takes a reward section off the shelf, once the player has seen its loot box.</summary>
    public void SectionRemove(OrderSection section)
    {
        // The claim is marked before the delay. If the game closes before the removal runs,
        // RepairSections drops the section as a spent reward.
        MarkClaimed(section);
        DirtySet();
        TaskManagerGame.ScheduleAfterSec(
            () =>
            {
                Sections.Remove(section);
                DirtySet();
            },
            SectionRemoveDelay
        );
    }

    /// <summary>The row of the orders screen to open at. That list has a header row before the sections.</summary>
    public int GetScrollToSectionIndex()
    {
        if (ScrollToSection is { } target)
        {
            // The target serves a single opening; the next one searches again.
            ScrollToSection = null;
            return Sections.IndexOf(target);
        }

        // Row 0 is the header, so the first section is row 1. If the first section is fully
        // starred, the second is a spent reward and the third has an order without stars, the
        // result is 2.
        var row = 0;
        foreach (var section in Sections.Where(section => !IsSpentReward(section)))
        {
            row++;
            if (section.Orders.Any(order => !order.IsStarred))
                return row;
        }
        return 0;
    }

    /// <summary>
    /// A granted reward whose loot box is still open is not spent yet. Once restored from a save it
    /// is, because the saved claim already includes the grant.
    /// </summary>
    private static bool IsSpentReward(OrderSection section) => section.IsReward && section.IsClaimed;

    private static void MarkClaimed(OrderSection section)
    {
        // The slider value may have been left over from dragging another section with the same
        // threshold.
        section.Claimed.SetTrue();
        section.SliderBackVal.Clear();
    }

    /// <summary>Adds every section for a new player, and otherwise those that came with an update.</summary>
    private void AppendNewSections()
    {
        // Bundles have no record to look up, so they must be left out here.
        var last = Sections.FindLast(section => !section.IsBundle);
        // If the last section's record is at index 4, creation resumes at index 5. New records
        // therefore belong at the end of the set; one inserted earlier would be passed over.
        var known = last == null ? 0 : OrderSectionInfoSet.List.IndexOf(last.Info!) + 1;
        foreach (var info in OrderSectionInfoSet.Skip(known))
            CreateSection(info);
    }

    private void RepairSections()
    {
        // A threshold of 0 leaves nothing to wait for, so these sections skip the slider.
        foreach (var section in Sections.Where(section => section.Info is { unlock: 0 }))
            section.Claimed.SetTrue();
        Sections.Remove(IsSpentReward);
        foreach (var order in AllOrders)
            RepairOrder(order);
    }

    private void RepairOrder(Order order)
    {
        if (order.MechanicsConfig is { } config && config.Model == ModelInfo.UNDEFINED)
        {
            // Only a null model is drawn anew, so the undefined one has to be cleared first. Parts
            // that are already set, such as the material, are kept.
            config.Model = null;
            OrderGenerator.PopulateMechanicsConfig(config, UnusedModelFilter);
            DirtySet();
        }
        if (!order.IsCollectionOrder)
            return;

        // An order that was given up keeps its model for a saved letter, but another order may own that model now.
        if (order.IsStarred || order == pendingOrder)
            RegisterModel(order);
        else if (order.Started)
        {
            // Started, without stars and with no pending result, the order was broken off in the
            // middle of a run.
            order.ResetToWaiting();
            DirtySet();
        }
    }

    private void AddOrders(OrderSection section, string?[] slots)
    {
        foreach (var slot in slots.Where(slot => !string.IsNullOrEmpty(slot)))
            section.Orders.Add(CreateOrder(section, slot!));
    }

    private Order CreateOrder(OrderSection section, string slot)
    {
        var order = new Order { Manager = this, Section = section };
        // Without a config there is no model yet, so nothing can be registered or downloaded for
        // this order.
        if (slot == ModelIdGenerated)
            return order;

        var config = order.MechanicsConfig = new MechanicsConfig();
        // Collections are tried first, and whatever is left must be a model id. The config stays
        // empty here, since the model is chosen at the start.
        if (Collections.CollectionInfoSet.FindById(slot) != null)
        {
            order.CollectionId = slot;
            return order;
        }

        config.Model = ModelInfoSet.GetById(slot);
        // A bundle may fix the material as well. Other parts stay blank for
        // PopulateMechanicsConfig.
        if (section.ShopBundleInfo?.FindMaterialForModel(slot) is { } material)
            config.Material = MaterialInfoSet.GetById(material);
        RegisterModel(order);
        return order;
    }

    private void RegisterModel(Order order)
    {
        // A later registration of the same model replaces the earlier order.
        if (order.Model != null)
            ModelIdOrderMap[order.Model.id] = order;
    }

    private void GrantReward(OrderSection section, OrderSectionInfo info)
    {
        // Set before anything is paid, so that a save made from here on already holds the claim.
        section.RewardGranted = true;
        ResourcesAdd(section.Reward, TransactionType.OrderSectionReward, section);
        if (info.rewardColor != null)
            Mechanics.RewardColor(ColorInfoSet.GetById(info.rewardColor), section);
        if (info.rewardBrush != null)
            Mechanics.RewardBrush(BrushInfoSet.GetById(info.rewardBrush), section);
    }

    private void OpenOrders(OrderSection section)
    {
        // The orders are announced before the section is marked as claimed, which matters to a
        // listener that reads IsClaimed.
        foreach (var order in section.Orders)
            Events.Fire(OrdersEvent.OrderAvailable, order);
        MarkClaimed(section);
        DownloadSectionModels(section);
    }

    private void DownloadSectionModels(OrderSection section)
    {
        // Generated orders and waiting collection orders may have no model yet and are passed
        // over.
        foreach (var order in section.Orders)
            if (order.Model?.id is { } modelId)
                Dlc.DownloadModelDataAsync(modelId);
    }

    private void OnShopEvent(ShopEvent type, object payload)
    {
        if (type != ShopEvent.SectionPurchased || payload is not ShopSection { BundleInfo: { } bundle })
            return;
        var section = CreateSectionBundle(bundle, -1, true);
        // The animation and the scroll target must both be in place before the view is shown.
        Views.PendingAnimationSet(OrvikViewComponentType.Orders_OrdersView_SectionView, section, "OrderSectionShow");
        ScrollToSection = section;
        ViewShow();
    }
}
