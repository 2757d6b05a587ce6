/*
 * Builds an on/off switch and a one-line text box from the other Ui pieces. Each method hands
 * references to the parts it makes to the component that drives them, SwitchKnob or InputField.
 * The finished object is returned, so a caller can go on placing and styling it.
 */
namespace Velmora.Client;

// Switches and text fields.
public static partial class Ui
{
    private const float FieldHeight = 100;

    /// <summary>A <see cref="Toggle"/> whose knob slides.</summary>
    public static SceneObject Switch(string name)
    {
        // Made before the tree, so that As can fill its fields while the children are built. The
        // run is 148 - 2 * 42 = 64 units long, which stops the 68-unit knob 8 units short of
        // either end.
        var knob = new SwitchKnob();
        return Capsule(name, Palette.Groove.Darker(0.15f))
            .Sized(148, 84)
            .With(new Toggle { HitMargin = 12 })
            .Holding(
                Capsule("Lit", Palette.Go).As(out knob.Lit),
                Box("Run", Knob(68).As(out knob.Knob)).Filling(new(42, 0))
            )
            .With(knob);
    }

    /// <summary>An <see cref="InputField"/> of one line. Its hint is a label with the field's name and "Hint".</summary>
    public static SceneObject Field(string name, float width)
    {
        var caret = Capsule("Caret", Palette.Berry).Sized(5, 56).Hidden();
        var typed = FieldText("Typed").Filling(new(6, 0)).Holding(caret);
        var hint = FieldText($"{name}Hint").Colored(Palette.FadedInk.WithAlpha(0.7f)).Filling(new(6, 0));
        return Slab(name, Color.White, 32)
            .Sized(width, FieldHeight)
            .Outlined(Palette.Biscuit, 5)
            .With(
                new InputField
                {
                    Label = typed.Get<Label>(),
                    Caret = caret.Get<Rectangle>(),
                    Hint = hint,
                }
            )
            .Holding(Box("Window", typed, hint).Filling(new(24, 0)).Masked());
    }

    /// <summary>
    /// Without wrapping, long text stays on one line, and Field's masked window cuts off what
    /// sticks out.
    /// </summary>
    private static SceneObject FieldText(string name) =>
        Text(name).TextSize(44).Aligned(Align.Start).Set<Label>(label => label.Wraps = false);
}
