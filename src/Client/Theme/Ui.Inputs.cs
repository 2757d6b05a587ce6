namespace Velmora.Client;

// Switches, text fields and drop-downs.
public static partial class Ui
{
    private const float FieldHeight = 100;

    /// <summary>A <see cref="Toggle"/> whose knob slides.</summary>
    public static SceneObject Switch(string name)
    {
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
        return Well(name, width)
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

    /// <summary>A <see cref="DropDown"/> whose list opens below it.</summary>
    public static SceneObject Chooser(string name, float width)
    {
        var chosen = FieldText("Chosen").Filling(new(30, 0, 90, 0));
        var row = Slab("Option", Color.White.WithAlpha(0.7f), 24)
            .Height(88)
            .Clickable()
            .Holding(FieldText("OptionText").Filling(new(18, 0)))
            .Hidden();
        var outside = Piece("Outside").Sized(4 * PlayArea.LayoutSize.Y).QuietlyClickable();
        var options = ScrollArea("Options", 8, 12, row).Filling(new(0, 4));
        var sheet = Slab("Sheet", Palette.Cream, 32)
            .Height(410)
            .Against(Pin.Top)
            .Outlined(Palette.Biscuit, 4)
            .Shadowed()
            .Solid();
        var list = Box("List", outside, sheet.With(new PopIn { From = 0.9f }).Holding(options))
            .Height(0)
            .At(Pin.Bottom, 0, -10)
            .With(new Canvas { BreaksOut = true, SortingOrder = int.MaxValue })
            .Hidden();

        var dropDown = new DropDown
        {
            PressedScale = 0.97f,
            Caption = chosen.Get<Label>(),
            List = list,
            RowTemplate = row.Get<Button>(),
            Outside = outside.Get<Button>(),
        };
        return Well(name, width)
            .With(dropDown)
            .Holding(chosen, Icon("Arrow", Icons.Down, Palette.Wood, 44).At(Pin.Right, -52), list);
    }

    private static SceneObject Well(string name, float width) =>
        Slab(name, Color.White, 32).Sized(width, FieldHeight).Outlined(Palette.Biscuit, 5);

    private static SceneObject FieldText(string name) =>
        Text(name).TextSize(44).Aligned(Align.Start).Set<Label>(label => label.Wraps = false);
}
