namespace Velmora.Client;

// Cards, bubbles and the frame of a popup.
public static partial class Ui
{
    public const string BackdropPath = "Backdrop";
    public const string PanelPath = "Panel";
    public const string ShieldPath = "Shield";

    /// <summary>
    /// A whole popup: a column in the middle of a blurred screen, with the states "Show" and "Hide". It shows itself
    /// when it is opened, and a tap beside it presses the view's default button.
    /// </summary>
    public static SceneObject Popup(string name, params IEnumerable<SceneObject> children) =>
        Screen(name, Backdrop(), Column(0, children).Named(PanelPath), Box(ShieldPath).Solid().Hidden())
            .Animated(Motions.PopupShow(), Motions.PopupHide())
            .With(new Entrance());

    /// <summary>Blurs and dims all that lies behind it, and keeps the pointer from it.</summary>
    public static SceneObject Backdrop()
    {
        var blur = new Blur { Color = Palette.Dim };
        return Box(BackdropPath).With(blur).With(new BlurImageFadeIn { BlurImage = blur }).Dismissing();
    }

    /// <summary>A sheet of stitched paper around a column.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject> children) =>
        Column(32, Stitches(inset: 26, radius: 36))
            .Named("Card")
            .Width(880)
            .Padded(new Edges(76, 72, 76, 84))
            .Papered(radius: 56, thickness: 14)
            .Holding(children);

    /// <summary>A card with a ribbon named "Title" across its top edge.</summary>
    public static SceneObject TitledCard(Color ribbon, params IEnumerable<SceneObject> children) =>
        Card(Ribbon("Title", ribbon).At(Pin.Top), Gap(10)).Holding(children);

    /// <summary>The buttons under a popup's card, the main one first.</summary>
    public static SceneObject Choices(params IEnumerable<SceneObject> buttons) =>
        Column(28, buttons).Named("Choices").Padded(new Edges(0, 44, 0, 0));

    /// <summary>A coloured band with a title, to lie across the top edge of a card.</summary>
    public static SceneObject Ribbon(string name, Color color) =>
        Row(
                0,
                Stitches(inset: 12, radius: 16).Outlined(color.Lighter(0.6f), 4),
                OutlinedCaption(name, Typography.Button).Outlined(color.Darker(0.8f), 7).Snug(maxWidth: 700)
            )
            .Named(name)
            .Snug(minWidth: 480)
            .Height(124)
            .Padded(64, 0)
            .With(
                new Shape
                {
                    Color = color.Lighter(0.12f),
                    EndColor = color,
                    Radius = 26,
                }
            )
            .Raised(color.Darker(), 10);

    /// <summary>A seam just inside the edge of its parent.</summary>
    public static SceneObject Stitches(float inset, float radius) =>
        Slab("Stitches", Color.Clear, radius)
            .Filling(inset)
            .Outlined(Palette.Biscuit, 6)
            .Set<Shape>(seam => seam.StitchLength = 40);

    /// <summary>Gives anything a background of thick cream paper, which stops the pointer.</summary>
    public static SceneObject Papered(this SceneObject item, float radius, float thickness) =>
        item.With(
                new Shape
                {
                    Color = Palette.Cream,
                    Radius = radius,
                    HitTarget = true,
                }
            )
            .Raised(Palette.Biscuit, thickness);
}
