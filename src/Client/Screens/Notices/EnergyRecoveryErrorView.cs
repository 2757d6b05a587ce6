/*
 * Plays the show animation on binding and, on the button or the back action, a hide animation
 * whose end calls the model's HideErrorView.
 */
namespace Velmora.Client;

/// <summary>Explains that energy cannot come back while the time is unknown.</summary>
public sealed class EnergyRecoveryErrorView : PlanimatorView<Energy>
{
    public const string ShowState = "show";
    public const string HideState = "hide";

    public Button OkButton = null!;

    public override bool HandleBack()
    {
        Hide();
        return true;
    }

    protected override void OnBind()
    {
        BindClick(OkButton, Hide);
        PlayAnimation(ShowState);
    }

    private void Hide()
    {
        // A second press during the hide is ignored, so the animation does not start over.
        if (!Planimator.IsCurrentState(HideState))
            PlayAnimation(HideState, Model.HideErrorView);
    }
}
