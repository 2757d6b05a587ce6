/*
 * Ties one resource amount to a slider and a text field. The bindings carry changes of the model
 * to the controls, and two handlers, attached from OnBind until OnUnbind, carry edits back through
 * SetAmount.
 */
namespace Velmora.DebugTools;

/// <summary>Sets an amount by slider or by typing. The slider runs in fourth powers, to be fine near 0.</summary>
public sealed class ResourceDebugView : BindableComponent<ResourceHolder>
{
    public Image Icon = null!;
    public Slider Slider = null!;
    public InputField Text = null!;

    private float max;

    protected override void OnBind()
    {
        max = Model.type.GetMax();
        BindImage(Model.type, Icon);
        BindSlider(Model.holder, ValueToSlider, Slider);
        BindInputField(Model.holder, Text);

        Text.EditEnded += OnInputEndEdit;
        Slider.Changed += OnSliderValueChanged;
    }

    protected override void OnUnbind()
    {
        Text.EditEnded -= OnInputEndEdit;
        Slider.Changed -= OnSliderValueChanged;
    }

    /// <summary>
    /// The fourth root, which SliderToValue undoes: with a max of 10000, an amount of 625 puts the
    /// slider at 0.5, and 0.5 gives 625 again.
    /// </summary>
    private float ValueToSlider() => MathF.Sqrt(MathF.Sqrt(Model.Amount / max));

    private long SliderToValue() => (long)(max * MathF.Pow(Slider.Value, 4));

    private void OnInputEndEdit(string text)
    {
        // Text that is no whole number, or overflows a long, leaves the amount alone.
        if (long.TryParse(text, out var amount))
            Model.SetAmount(amount);
    }

    private void OnSliderValueChanged(float value)
    {
        // While the holder updates, the slider is following the model, and writing its rounded
        // value back would alter the amount.
        if (!Model.holder.Updating)
            Model.SetAmount(SliderToValue());
    }
}
