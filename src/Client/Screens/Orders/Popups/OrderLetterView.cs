namespace Velmora.Client;

/// <summary>The customer's letter, which comes before an order's first run.</summary>
public sealed class OrderLetterView : OrderAdapter
{
    [DefaultButton]
    public Button Button = null!;
    public Label DescriptionText = null!;
    public Planimator Planimator = null!;

    protected override void OnBind()
    {
        base.OnBind();
        Button.Interactable = !Model.Locked;
        DescriptionText.Text = Model.CharacterMessageHello ?? "";
        Planimator.Play(LetterTemplates.ShowState);
        BindClick(Button, () => Planimator.PlayHide(Model.OnLetterOkClick));
    }
}
