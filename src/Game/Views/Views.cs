namespace Velmora.Game;

public class Views : OrvikAdapter
{
    public readonly Events<ViewsEvent, object> Events = new();
    public readonly ViewManager<OrvikViewType, OrvikViewLayer> ViewManager = new();
    public readonly Holder<OrvikViewMode> Mode = new();
    public readonly BoolHolderLock HudHidden = new();
    public readonly BoolHolderLock MenuHidden = new();
    public readonly BoolHolderLock MenuButtonsEnabled = new();

    public ViewInstance<OrvikViewType, OrvikViewLayer>? Show(
        OrvikViewType viewType,
        object? model,
        OrvikViewLayer layer,
        bool exclusive,
        int index
    ) => throw new NotImplementedException();

    public void Hide(OrvikViewType viewType, object? model, string? animation) => throw new NotImplementedException();

    public void SetMode(OrvikViewMode mode) => throw new NotImplementedException();

    public void ShowRewardView(ResourceModifiedData change) => throw new NotImplementedException();

    public void ShowLootboxView(ResourceModifiedData change) => throw new NotImplementedException();

    public void ShowLootboxView(ColorInfo color, TransactionType reason, object payload) =>
        throw new NotImplementedException();

    public void ShowLootboxView(BrushInfo brush, TransactionType reason, object payload) =>
        throw new NotImplementedException();
}
