/*
 * Fills in the customer's farewell and plays the show clip on binding, then hands the manager's
 * continue handler to the hide animation when the button is clicked.
 */
namespace Velmora.Client;

/// <summary>The customer's thanks for a finished order.</summary>
public sealed class OrderCompletedNpcView : OrderAdapter
{
    [DefaultButton]
    public Button ContinueButton = null!;
    public Label DescriptionText = null!;
    public Planimator ShowAnimation = null!;

    protected override void OnBind()
    {
        base.OnBind();
        ShowAnimation.Play(LetterTemplates.ShowState);
        DescriptionText.Text = Model.CharacterMessageBye ?? "";
        BindClick(ContinueButton, () => ShowAnimation.PlayHide(Model.Manager.OnCompletedNpcViewContinue));
    }
}
