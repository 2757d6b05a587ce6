/*
 * Dresses the reward shelf when a section is bound, and plays the opening when that section is
 * claimed while it is shown. The gift has its own animator, and the shelf may have a second one
 * that folds it away. Unbinding rewinds them, so the next section does not start from an opened
 * box.
 */
namespace Velmora.Client;

/// <summary>The gift on a reward shelf, and the cat that guards some of them.</summary>
public sealed class OrderSectionRewardView : BindableComponent<OrderSection>
{
    public const string OpenState = "BoxTap";
    public const string ShelfHideState = "OrderSectionHide";

    public Graphic Box = null!;
    public Color openColorBox;
    public Color lockColorBox;
    public Planimator Planimator = null!;
    public Planimator? ShelfAnimator;
    public SceneObject? Cat;
    public Button? CatButton;

    /// <summary>Fills the cat's place on the other shelves.</summary>
    public SceneObject? WithoutCat;

    protected override void OnBind()
    {
        Object.Active = Model.IsReward;
        Box.Color = Model.Locked ? lockColorBox : openColorBox;
        // Without the first notification, a section claimed earlier does not play its opening
        // again on binding.
        BindToHolder(Model.Claimed, OnClaimed, notify: false);
        Cat?.Active = Model.Info is { decoration: true };
        // Shows when the cat is hidden, and also when the template has no cat at all, since the
        // pattern fails on null.
        WithoutCat?.Active = Cat is not { Active: true };
        BindClick(CatButton, () => OrvikSoundsApi.Instance.OnSoundOrderClickCat(), withDefaultSound: false);
    }

    protected override void OnUnbind()
    {
        if (Model.IsReward)
            Planimator.Sample01(0);
        ShelfAnimator?.Sample01(0);
    }

    private void OnClaimed(bool claimed)
    {
        if (!claimed || !Model.IsReward)
            return;
        Planimator.Play(OpenState);
        // With no shelf animator the box still opens, but the shelf stays and the cat's sound is
        // not played.
        if (ShelfAnimator is null)
            return;
        ShelfAnimator.Play(ShelfHideState);
        OrvikSoundsApi.Instance.OnSoundOrdersRewardCat();
    }
}
