namespace Velmora.Client;

// Bars, sliders and counters.
public static partial class Ui
{
    /// <summary>A bar in a cream rim: a <see cref="Engine.Slider"/> that only code moves.</summary>
    public static SceneObject ProgressBar(string name, Color color, float width, float height = 76)
    {
        var rim = height / 6;
        var bar = new Slider { Interactable = false };
        return Capsule(name, Palette.Cream)
            .Sized(width, height)
            .Raised(Palette.Biscuit, height / 12)
            .With(bar)
            .Holding(Track(bar, color, height - 2 * rim).Filling(rim));
    }

    /// <summary>A bar with a knob for the player to drag.</summary>
    public static SceneObject Slider(string name, Color color, float width)
    {
        var slider = new Slider { HitMargin = 16 };
        var track = Track(slider, color, 36).Filling(new(20, 22));
        var knob = Knob(80);
        track.Find("Run")!.Holding(knob);
        slider.Handle = knob.Get<Rectangle>();
        return Piece(name).Sized(width, 80).With(slider).Holding(track);
    }

    /// <summary>A dark groove with a big knob at its left end, to be slid across whatever the groove says.</summary>
    public static SceneObject SlideBar(
        string name,
        float width,
        SceneObject onKnob,
        params IEnumerable<SceneObject> inGroove
    )
    {
        var knob = Knob(132).Holding(onKnob);
        return Capsule(name, Palette.DarkWood.Darker(0.3f))
            .Shaded(Palette.DarkWood)
            .Sized(width, 108)
            .With(new Slider { Handle = knob.Get<Rectangle>(), HitMargin = 16 })
            .Holding(Row(14, inGroove).Filling(new(120, 0, 36, 0)), Box("Run", knob).Filling(new(54, 0)));
    }

    /// <summary>A cream pill with a number, named "Amount", and an icon over its left end.</summary>
    public static SceneObject Counter(string name, SceneObject icon, float width = 270) =>
        Capsule(name, Palette.Cream)
            .Sized(width, 96)
            .Raised(Palette.Biscuit, 8)
            .Holding(Caption("Amount", 56).Filling(new(88, 0, 28, 0)), icon.At(Pin.Left, 24, 2));

    private static SceneObject Knob(float size) =>
        Disc("Knob", Color.White, size).Shaded(Palette.Ivory).Outlined(Palette.Biscuit, 4).Shadowed(blur: 10, drop: 6);

    // The fill runs between the middles of the groove's round ends and overhangs them, so it is never squashed.
    private static SceneObject Track(Slider slider, Color color, float height)
    {
        var shine = Capsule("Shine", Color.White.WithAlpha(0.35f))
            .Wide(height / 3)
            .Height(height / 4)
            .Against(Pin.Top, 0, -height / 7);
        var fill = Capsule("Fill", color.Lighter(0.12f))
            .Shaded(color.Darker(0.12f))
            .Filling(new(-height / 2, 0))
            .Holding(shine);
        slider.Fill = fill.Get<Rectangle>();
        return Capsule("Track", Palette.Groove.Darker(0.1f))
            .Shaded(Palette.Groove)
            .Holding(Box("Run", fill).Filling(new(height / 2, 0)));
    }
}
