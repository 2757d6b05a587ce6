/*
 * Shows one colour of the palette and reports the choice of it. The model learns of the choice at
 * once, while the palette closes only after the press has been seen.
 */
namespace Velmora.Crafting;

/// <summary>A dab on the palette. Choosing it closes the palette.</summary>
public sealed class ColorButtonView : BindableComponent<ColorInstance>
{
    public Button ColorButton = null!;
    public Image ColorIcon = null!;
    public SceneObject Highlight = null!;
    public SceneObject IconHolder = null!;

    private MechanicsPaint Paint => Model.Manager.Paint;

    protected override void OnBind()
    {
        BindClick(ColorButton, Choose);
        ColorIcon.Color = ToColor(Model.Info.color);
        BindActive(Paint.SelectedColor, Highlight, Model.IsSelected);
        IconHolder.Active = ColorButton.Interactable = !Model.Disabled;
    }

    private void Choose()
    {
        Paint.OnNewActiveColor(Model);
        PanelButtons.PlayPressAnimation(ColorButton);
        // The delay hangs on the palette's object, where the palette's OnUnbind cancels it. The
        // button must therefore sit somewhere below a SelectPaintColorPanelView.
        Tweens.Delay(
            Object.FindAbove<SelectPaintColorPanelView>()!.Object,
            PanelButtons.ChoiceSeconds,
            Paint.OnHideColors
        );
    }
}
