/*
 * Drives the tools on the screen from the flags of the paint model. Setup fills the rack and hides
 * the tools, and OnBind plays the opening clip and connects the buttons. After that ModelReady
 * brings the tools out, ReadyToComplete offers the finish button, the painting's Completed puts
 * the tools away, and the completion of the whole run hides what is left. The buttons mostly call
 * the model, and the screen follows from its answer.
 */
namespace Velmora.Crafting;

/// <summary>The interface of a paint run: the task card, the colour and brush buttons, and the button that finishes.</summary>
public sealed class PaintMechanicsUiView : AbstractMechanicsUiView
{
    /// <summary>
    /// Start and Done are names of clips in UiAnimation, and must match the names given there.
    /// </summary>
    public const string Start = "Start";
    public const string Done = "Done";

    /// <summary>All the tools, which appear once the model can be painted.</summary>
    public SceneObject OnPaintingPanel = null!;
    public SceneObject PaintingButtons = null!;
    public Button ColorButton = null!;
    public Image ColorButtonImage = null!;
    public Button BrushButton = null!;
    public Button ShowFinishButton = null!;
    public Toggle RotateToggle = null!;
    public SelectBrushPanel SelectBrushPanel = null!;
    public PaintTaskView PaintTaskView = null!;
    public Planimator UiAnimation = null!;

    private MechanicsPaint Paint => Model.Paint;

    /// <summary>
    /// Returns the brushes that found a place in the rack. The callback also runs for the default
    /// brush, and it reads the brush data without a check, so a chosen place must hold a brush.
    /// </summary>
    public IBrush[] Setup(BrushData[] allBrushes, BrushData[] availableBrushes)
    {
        OnPaintingPanel.Active = false;
        return SelectBrushPanel.Setup(
            allBrushes,
            availableBrushes,
            chosen => Paint.OnNewActiveBrush(chosen.GetBrushData().Name, chosen.GetBrushData().Type)
        );
    }

    protected override void OnBind()
    {
        base.OnBind();
        UiAnimation.Play(Start);
        BindBindable(Model, PaintTaskView);
        BindBindable(Paint, SelectBrushPanel);
        BindTools();

        // The button is hidden and disabled together, and stays so until OfferFinish.
        ShowFinishButton.Object.Active = ShowFinishButton.Interactable = false;
        // The click only sets the flag; PutToolsAway then runs through the binding on Completed
        // below.
        BindClick(ShowFinishButton, Paint.Completed.SetTrue);
        BindWhenSet(Paint.ModelReady, ShowTools);
        BindWhenSet(Paint.ReadyToComplete, OfferFinish);
        BindWhenSet(Paint.Completed, PutToolsAway);
        BindWhenSet(Model.Completed, HideAll);
    }

    private void BindTools()
    {
        BindToggle(Paint.Autorotate, RotateToggle, Paint.SetAutorotate);
        ColorButton.Interactable = BrushButton.Interactable = true;
        BindEvents(Model.Events, OnMechanicsEvent);
        BindClick(BrushButton, ToggleBrushes);
        BindClick(ColorButton, ShowColors);
        BindToHolder(Paint.SelectedColor, ShowColor);
    }

    private void ShowTools()
    {
        // The first place in the rack must hold a brush. Choosing it here gives the model an
        // active brush before the tools appear.
        SelectBrushPanel.SelectDefaultBrush();
        // If painting is already completed, the task card and the tools stay hidden.
        PaintTaskView.Object.Active = OnPaintingPanel.Active = !Paint.Completed.Get();
    }

    private void OfferFinish()
    {
        // Without this check, a late ReadyToComplete would bring the finish button back after the
        // tools were put away.
        if (Paint.Completed.Get())
            return;

        ShowFinishButton.Object.Active = ShowFinishButton.Interactable = true;
        UiAnimation.Play(Done);
    }

    private void PutToolsAway()
    {
        SelectBrushPanel.Hide();
        UiAnimation.Play(AnimationNames.Hide);
    }

    private void HideAll()
    {
        PaintTaskView.SetActive(false);
        OnPaintingPanel.Active = false;
        ShowFinishButton.SetActive(false);
    }

    private void ToggleBrushes()
    {
        if (SelectBrushPanel.IsRunning)
            SelectBrushPanel.Hide();
        else
            SelectBrushPanel.Show();
    }

    private void ShowColors()
    {
        // The rack is switched off at once, without its Hide clip, before the palette is asked
        // for. Its OnDisable still tells the model that the brushes are hidden.
        SelectBrushPanel.SetActive(false);
        Paint.OnShowColors();
    }

    private void ShowColor(ColorInstance? color)
    {
        // With no colour selected, the button keeps the tint it had.
        if (color is not null)
            ColorButtonImage.Color = ToColor(color.Info.color);
    }

    private void OnMechanicsEvent(MechanicsEvent type, object payload)
    {
        // Stops the palette and the rack from being opened during the final focus. BindTools
        // enables both buttons again at the next binding.
        if (type == MechanicsEvent.BeforeFinalFocus)
            ColorButton.Interactable = BrushButton.Interactable = false;
    }
}
