/*
 * Shows the name, items and reward of a finished collection. Either button plays the reward's
 * flight, then hides the popup, then calls the model's continue or goto handler, in that order.
 * OnBind clears the closing flag, so one binding accepts only its first click.
 */
namespace Velmora.Client;

/// <summary>Presents a finished collection, and hands over its reward on the way out.</summary>
public sealed class CollectionCompleteView : PlanimatorView<Collection>
{
    [DefaultButton]
    public Button ContinueButton = null!;
    public Button GotoButton = null!;
    public CollectionItemsAdapter Items = null!;
    public ResourceHolderView Reward = null!;
    public ResourceHolderView AnimatedReward = null!;
    public Planimator RewardAnimation = null!;
    public Label CollectionName = null!;

    private bool closing;

    protected override void OnBind()
    {
        closing = false;
        CollectionName.Text = Model.Info.GetName() ?? "";
        BindBindable(Model.Items, Items);
        BindBindable(Model.Reward, Reward);
        BindBindable(Model.Reward, AnimatedReward);
        // Frame zero hides the flying copy of the reward and shows the resting one at full
        // strength, which undoes an earlier run of the clip.
        RewardAnimation.Sample01(AnimationNames.Show, 0);
        PlayAnimation(AnimationNames.Show);
        BindClick(ContinueButton, () => Close(Model.OnCompleteViewContinue));
        BindClick(GotoButton, () => Close(Model.OnCompleteViewGoto));
    }

    private void Close(Action then)
    {
        if (closing)
            return;

        closing = true;
        RewardAnimation.Play(AnimationNames.Show, () => PlayAnimation(AnimationNames.Hide, then));
    }
}
