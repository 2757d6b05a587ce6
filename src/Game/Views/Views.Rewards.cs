namespace Velmora.Game;

// The views that hand something to the player: the flying reward, the lootbox and the claim.
public partial class Views
{
    public void ShowRewardView(ResourceModifiedData change) => ShowRewardView(CreateReward(change));

    public void ShowRewardView(ColorInfo color, TransactionType reason, object? payload) =>
        ShowRewardView(CreateReward(color, null, reason, payload));

    public void ShowRewardView(BrushInfo brush, TransactionType reason, object? payload) =>
        ShowRewardView(CreateReward(null, brush, reason, payload));

    /// <summary>Holds the input until the view's animation ends.</summary>
    public void ShowRewardView(Reward reward)
    {
        var view = Show(OrvikViewType.Common_RewardView, reward);
        // A screen with nothing to animate may have closed itself already.
        if (view != null && ViewManager.list.Contains(view))
            HoldInput(view, this);
    }

    public void OnRewardViewAnimationEnd(Reward reward) => Hide(OrvikViewType.Common_RewardView, reward);

    public void ShowLootboxView(ResourceModifiedData change) => ShowLootboxView(CreateReward(change));

    public void ShowLootboxView(ColorInfo color, TransactionType reason, object? payload) =>
        ShowLootboxView(CreateReward(color, null, reason, payload));

    public void ShowLootboxView(BrushInfo brush, TransactionType reason, object? payload) =>
        ShowLootboxView(CreateReward(null, brush, reason, payload));

    public void ShowLootboxView(Reward reward) => Show(OrvikViewType.Common_LootboxView, reward);

    public void OnLootboxContinue(Reward reward)
    {
        ShowRewardView(reward);
        Hide(OrvikViewType.Common_LootboxView, reward);
    }

    /// <summary>Queues behind other popups and is saved, so a reward that was paid for survives a restart.</summary>
    public void ShowClaimableRewardView(IClaimableReward reward)
    {
        // Showing by type would refuse the twin of an open view, but two purchases of one article are two claims.
        var view = ViewManager.CreateViewInstance();
        view.ViewId = OrvikViewType.Common_ClaimableRewardView;
        view.Model = reward;
        view.Layer = view.ViewId.ResolveLayer();
        view.Exclusive = true;
        view.Show();
        DirtySet();
    }

    /// <summary>The reward's claim view is open or queued, and has not been answered.</summary>
    public bool IsClaimWaiting(IClaimableReward reward) =>
        ViewManager.list.Concat(ViewManager.pending).Any(view => IsClaimOf(reward, view));

    /// <summary>
    /// Closes the claim view, and answers whether it was still open: grant the reward only then. The view leaves the
    /// save at once, in the same pass as the grant, so not even a restart lets it be claimed twice.
    /// </summary>
    public bool HideClaimableRewardView(IClaimableReward reward)
    {
        var view = ViewManager.list.FindLast(shown => IsClaimOf(reward, shown));
        if (view == null)
            return false;
        ViewManager.Hide(view, AnimationNames.Hide, DirtySet);
        DirtySet();
        return true;
    }

    private static bool IsClaimOf(IClaimableReward reward, OrvikView view) =>
        view is { ViewId: OrvikViewType.Common_ClaimableRewardView, IsHiding: false } && view.Model == reward;

    private Reward CreateReward(ResourceModifiedData change)
    {
        LangHelper.Validate(change != null);
        // Metrics overwrites its one record with every change.
        return new Reward { Manager = this, ResourceModifiedData = change.Copy() };
    }

    private Reward CreateReward(ColorInfo? color, BrushInfo? brush, TransactionType reason, object? payload)
    {
        LangHelper.Validate(color != null || brush != null);
        return new Reward
        {
            Manager = this,
            ColorInfoReward = color,
            BrushInfoReward = brush,
            TransactionType = reason,
            Payload = payload,
        };
    }
}
