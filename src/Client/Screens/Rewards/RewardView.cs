namespace Velmora.Client;

/// <summary>Flies a gift box's reward into the head-up display. The input is held until it says that it is done.</summary>
public sealed class RewardView : BindableComponent<Reward>
{
    public RewardItemView RewardItemView = null!;
    public AutoPosition ResourceAutoPosition = null!;
    public AutoPosition ColorAutoPosition = null!;
    public AutoPosition BrushAutoPosition = null!;

    private AutoPosition Mover =>
        Model.IsOnlyColorReward ? ColorAutoPosition
        : Model.IsOnlyBrushReward ? BrushAutoPosition
        : ResourceAutoPosition;

    /// <summary>Null for a reward that does not fly.</summary>
    private OrvikViewComponentType? Destination =>
        Model switch
        {
            { TransactionType: not TransactionType.OrderSectionReward } => null,
            { ResourceModifiedData.ResourceType: ResourceType.Fame } => OrvikViewComponentType.Hud_FameIcon,
            { ResourceModifiedData: null or { ResourceType: ResourceType.Energy } } =>
                OrvikViewComponentType.Hud_EnergyBarView_Icon,
            _ => null,
        };

    protected override void OnBind()
    {
        BindBindable(Model, RewardItemView);

        // Any other gain would flash in the middle of the screen for its one frame.
        RewardItemView.Object.Active = Destination is not null;

        var reward = Model;
        MainThread.NextFrame(() =>
        {
            if (Model == reward)
                Fly();
        });
    }

    protected override void OnUnbind()
    {
        Mover.Cancel();
        Mover.Current = Vector2.Zero;
    }

    private void Fly()
    {
        if (Destination is not { } destination)
        {
            Model.OnAnimationEnd();
            return;
        }
        var target = OrvikViewApi.Instance.ResolveSceneObject(new(destination, null));
        Mover.InitWorldPositions(RewardItemView.Object, target);
        Mover.Play(Model.OnAnimationEnd);
    }
}
