namespace Velmora.Client;

/// <summary>The customer's letter, which comes before an order's first run.</summary>
public sealed class OrderLetterView : OrderAdapter
{
    [DefaultButton]
    public Button Button = null!;
    public Label DescriptionText = null!;
    public Planimator Planimator = null!;

    /// <summary>
    /// Given the run that follows once the letter has come to rest, while it is read: seconds for a person. The stage
    /// uses that time to get its first frame ready. Given null when the letter goes.
    /// </summary>
    public static Action<MechanicsConfig?>? WhileRead { get; set; }

    protected override void OnBind()
    {
        base.OnBind();
        Button.Interactable = !Model.Locked;
        DescriptionText.Text = Model.CharacterMessageHello ?? "";
        Planimator.Play(LetterTemplates.ShowState, OnShown);
        BindClick(Button, () => Planimator.PlayHide(Model.OnLetterOkClick));
    }

    protected override void OnUnbind()
    {
        base.OnUnbind();
        WhileRead?.Invoke(null);
    }

    private void OnShown()
    {
        if (Model.MechanicsConfig is { } run)
            WhileRead?.Invoke(run);
    }
}
