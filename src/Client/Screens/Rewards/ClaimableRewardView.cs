namespace Velmora.Client;

/// <summary>Shows what was bought or earned. It is added when the player claims it.</summary>
public sealed class ClaimableRewardView : PlanimatorView<IClaimableReward>
{
    [DefaultButton]
    public Button Claim = null!;
    public Image Icon = null!;
    public ResourceHolderView ResourceView = null!;
    public Label InfoText = null!;

    protected override void OnBind()
    {
        BindClick(Claim, Model.ClaimableRewardOnClaim);
        BindBindable(Model.ClaimableRewardGetReward(), ResourceView);
        if (Model.ClaimableRewardGetIconModel() is { } pictured)
            BindImage(pictured, Icon);
        InfoText.Text = Model.ClaimableRewardGetInfoText() ?? "";
        PlayAnimation(AnimationNames.Show);
    }
}
