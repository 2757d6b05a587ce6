/*
 * Binds the reward to the nested item view and the button, then keeps picture and text hidden
 * until the opening animation completes and its callback shows them.
 */
namespace Velmora.Client;

/// <summary>A gift box that bursts open and shows its reward.</summary>
public sealed class LootboxView : BindableComponent<Reward>
{
    public const string Open = "Open";

    public RewardItemView RewardItemView = null!;
    public Button ContinueButton = null!;
    public Planimator Planimator = null!;
    public Label Description = null!;

    protected override void OnBind()
    {
        BindBindable(Model, RewardItemView);
        BindClick(ContinueButton, Model.OnContinue);
        // A reward without a description leaves the label empty.
        Description.Text = Model.GetDescription() ?? "";
        // This comes before Play, whose callback is the only step here that shows the contents.
        ShowContents(false);
        Planimator.Play(Open, () => ShowContents(true));
    }

    protected override void OnUnbind() => Planimator.Stop();

    private void ShowContents(bool shown) => RewardItemView.Object.Active = Description.Object.Active = shown;
}
