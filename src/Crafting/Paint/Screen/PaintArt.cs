using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>The pieces that the painting and cleaning screens have in common.</summary>
internal static class PaintArt
{
    public const string DabTexture = "Paint/Dab";
    public const string AnyColorTexture = "Paint/AnyColor";

    /// <summary>From the bottom of the screen to the middle of the tools.</summary>
    public const float ToolRow = 170;

    private static readonly Drawing Turntable = new(
        "M30 31C-4 41 0 68 50 69M41 55L56 69L41 83M72 31C100 39 101 58 76 66"
    )
    {
        LineWidth = 12,
    };

    /// <summary>A wet blob of paint: an image to be tinted, under a shine that is not.</summary>
    public static SceneObject Dab(string name, float size) =>
        Picture(name, size, size, DabTexture).Holding(Picture("Shine", size, size, "Paint/DabShine"));

    /// <summary>A wooden board around a row.</summary>
    public static SceneObject Board(string name, float radius, params IEnumerable<SceneObject> children) =>
        Row(26, Slab("Rim", Color.Clear, radius - 12).Filling(12).Outlined(Palette.Wallpaper.WithAlpha(0.45f), 4))
            .Named(name)
            .With(
                new Shape
                {
                    Color = Palette.Wood.Lighter(0.28f),
                    EndColor = Palette.Wood,
                    Radius = radius,
                    HitTarget = true,
                }
            )
            .Raised(Palette.Wood.Darker(0.75f), 14)
            .Holding(children);

    /// <summary>Switches the model's own turning on and off.</summary>
    public static SceneObject RotateToggle()
    {
        var toggle = new Toggle { HitMargin = 12, PressedScale = 0.88f };
        return Dome(
                "Rotate",
                128,
                toggle.WhenOn = Icon("On", Turntable, Palette.Teal, 78).PoppingIn(),
                toggle.WhenOff = Icon("Off", Turntable, Palette.Biscuit.Darker(0.2f), 78)
                    .PoppingIn()
                    .Holding(Capsule("Slash", Palette.Berry).Sized(88, 10).Tilted(45))
            )
            .At(Pin.BottomLeft, 130, ToolRow - 10)
            .With(toggle);
    }
}
