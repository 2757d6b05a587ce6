namespace Velmora.Client;

// Buttons and tabs.
public static partial class Ui
{
    /// <summary>The glossy main button, with a caption that has its name.</summary>
    public static SceneObject Pill(string name, Color color) => Pill(name, color, PillCaption(name, color));

    /// <summary>A pill with an icon before its caption.</summary>
    public static SceneObject Pill(string name, Color color, Drawing icon) =>
        Pill(
            name,
            color,
            Icon("Icon", icon, Color.White, 72).Outlined(color.Darker(0.8f), 6),
            PillCaption(name, color)
        );

    /// <summary>A pill around a row of anything, such as a caption and a price.</summary>
    public static SceneObject Pill(string name, Color color, SceneObject first, params IEnumerable<SceneObject> rest) =>
        Row(20, Slab("Face", color.Lighter(0.14f), 64).Shaded(color).Filling(new(0, 0, 0, 14)).Holding(Gloss()), first)
            .Holding(rest)
            .Named(name)
            .Snug(minWidth: 460)
            .Height(156)
            .Padded(new Edges(56, 0, 56, 14))
            .With(new Shape { Color = color.Darker(), Radius = 68 })
            .Shadowed(blur: 16, drop: 8)
            .Clickable();

    /// <summary>White letters with an outline in a pill's colour.</summary>
    public static SceneObject PillCaption(string name, Color color) =>
        OutlinedCaption(name, Typography.Button).Outlined(color.Darker(0.8f), 6).Snug(maxWidth: 620);

    /// <summary>Makes a pill two thirds of its size, for cards and rows.</summary>
    public static SceneObject Compact(this SceneObject pill, float minWidth = 240)
    {
        foreach (var label in pill.FindBelow<Label>(includeInactive: true))
            (label.Size, label.OutlineWidth) = (44, MathF.Min(label.OutlineWidth, 5));
        pill.Find("Icon")?.Sized(52);
        return pill.Snug(minWidth).Height(108).Padded(new Edges(32, 0, 32, 14));
    }

    /// <summary>The quiet choice beside a pill: "Not now".</summary>
    public static SceneObject PlainButton(string name) =>
        Row(0, Caption(name).Colored(Palette.FadedInk))
            .Named(name)
            .Snug(minWidth: 320)
            .Height(108)
            .Padded(48, 0)
            .With(new Shape { Color = Palette.Groove, Radius = Shape.Round })
            .Raised(Palette.Biscuit, 8)
            .Clickable();

    /// <summary>A cream disc with an icon.</summary>
    public static SceneObject RoundButton(string name, Drawing icon, Color color, float size = 120) =>
        RoundButton(name, size, Icon("Icon", icon, color, size * 0.54f));

    public static SceneObject RoundButton(string name, float size, params IEnumerable<SceneObject> children) =>
        Dome(name, size, children).With(new Button { HitMargin = 12, PressedScale = 0.88f });

    /// <summary>The look of a round button, for any control to wear.</summary>
    public static SceneObject Dome(string name, float size, params IEnumerable<SceneObject> children) =>
        Disc(name, Palette.Biscuit.Darker(0.12f), size)
            .Shadowed(blur: 12, drop: 6)
            .Holding(
                Capsule("Face", Color.FromRgb(0xFFFDF6))
                    .Shaded(Palette.Ivory)
                    .Filling(new(0, -size / 14, 0, size / 14))
                    .Holding(children)
            );

    /// <summary>The red cross on the top right corner of its parent.</summary>
    public static SceneObject CloseButton() =>
        RoundButton("Close", Icons.Cross, Palette.Berry).At(Pin.TopRight, -24, -30);

    /// <summary>The wooden bar along the bottom of the screen.</summary>
    public static SceneObject TabBar(string name, params IEnumerable<SceneObject> tabs) =>
        Row(0, Slab("Edge", Palette.DarkWood.Lighter(0.16f)).Wide().Height(10).Against(Pin.Top))
            .Named(name)
            .Wide()
            .Height(196)
            .Against(Pin.Bottom)
            .Padded(16, 0)
            .With(
                new Shape
                {
                    Color = Palette.DarkWood,
                    EndColor = Palette.DarkWood.Darker(0.25f),
                    HitTarget = true,
                }
            )
            .Holding(tabs);

    /// <summary>One of a bar's radio toggles, with a caption that has its name. The chosen one stands up, in gold.</summary>
    public static SceneObject Tab(string name, Drawing icon)
    {
        var off = Box("Off", TabFace(name, icon, Color.FromRgb(0xD9B68F)));
        var on = Slab("On", Color.FromRgb(0xFFBB4D), 44)
            .Shaded(Color.FromRgb(0xF09330))
            .Pivoted(Pin.Bottom)
            .Filling(new(12, -30, 12, -50))
            .With(new PopIn { From = 0.8f })
            .Holding(TabFace(name, icon, Color.White).At(Pin.Center, 0, 30).Scaled(1.1f))
            .Hidden();
        var toggle = new Toggle
        {
            IsRadio = true,
            GreysOut = false,
            PressedScale = 0.96f,
            WhenOn = on,
            WhenOff = off,
        };
        return Piece(name).Tall().Growing().With(toggle).Holding(off, on);
    }

    /// <summary>The streak of light across the top of something shiny.</summary>
    public static SceneObject Gloss()
    {
        var gloss = Capsule("Gloss", Color.White.WithAlpha(0.42f))
            .Shaded(Color.White.WithAlpha(0.08f))
            .Filling(new(22, 9, 22, 0));
        return gloss.Set<Rectangle>(box => box.AnchorMin = new(0, 0.52f));
    }

    private static SceneObject TabFace(string name, Drawing icon, Color color) =>
        Column(2, Icon("Icon", icon, color, 96), Caption(name, 38).Colored(color)).At(Pin.Center, 0, -6);
}
