/*
 * Builds the palette, the rack of brushes and the single brush place that cleaning also uses.
 * Colors makes a screen of its own with a backdrop and a close button, while Brushes makes a
 * hidden box for the paint interface. Both pass their content to Panel, which sets it on a board
 * and adds the paintbrush, the shield and the clips for showing and hiding. PaintPanelView later
 * plays those clips, and turns the paintbrush along with them.
 */
using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>The palette and the rack of brushes: wooden boards that spring up out of the tray.</summary>
internal static class PaintPanelsTemplate
{
    /// <summary>
    /// These name the clips of the paintbrush rig, not of the panel. PaintPanelView plays Close
    /// along with the panel's Hide clip and Open with any other.
    /// </summary>
    public const string Open = "open";
    public const string Close = "close";

    /// <summary>
    /// Eight places make two rows in the grid of four columns. Given ten brushes,
    /// SelectBrushPanel.Setup leaves the last two of its order without a place.
    /// </summary>
    private const int BrushPlaces = 8;
    /// <summary>
    /// This comes to 330 from the bottom of the screen: 170 to the middle of the tools, and 160
    /// more.
    /// </summary>
    private const float AboveTray = PaintArt.ToolRow + 160;

    public static SceneObject Colors()
    {
        var view = new SelectPaintColorPanelView();
        var dabs = Grid(6, new(138), 10, ColorButton()).With(view.List = new());
        return Panel(
            view,
            Screen(nameof(SelectPaintColorPanelView), Box(BackdropPath).Dismissing()),
            dabs,
            CloseButton().As(out view.CloseBtn)
        );
    }

    public static SceneObject Brushes(Image chosenIcon)
    {
        // The places must be stored in an array, as they are read twice below. A lazy sequence
        // would build a second set, and the panel would then hold buttons that are not in the
        // grid.
        SceneObject[] places = [.. Enumerable.Range(0, BrushPlaces).Select(_ => BrushPlace())];
        var view = new SelectBrushPanel
        {
            BrushIcon = chosenIcon,
            BrushButtons = [.. places.Select(place => place.Get<BrushButton>())],
        };
        return Panel(view, Box("BrushPanel"), Grid(4, new(176), 22, places)).Hidden();
    }

    public static SceneObject BrushPlace()
    {
        // The button exists before the tree so that the parts can be written into its fields as
        // they are made. The padlock is always there, and the face covers it once
        // BrushButton.Setup switches the face on.
        var button = new BrushButton();
        return Well("Brush", radius: 44, out button.Button)
            .Holding(
                Padlock(),
                Slab("Face", Palette.Cream, 44).Raised(Palette.Biscuit, 8).As(out button.Face),
                Slab("Highlight", Color.FromRgb(0xFFF0B8), 48)
                    .Filling(-6)
                    .Outlined(Palette.Gold, 10)
                    .As(out button.Highlight),
                Picture("Icon", 132, 132).As(out button.Icon)
            )
            .With(button);
    }

    private static SceneObject ColorButton()
    {
        var view = new ColorButtonView();
        return Well("Color", Shape.Round, out view.ColorButton)
            .Holding(
                Padlock(),
                Capsule("Highlight", Palette.Cream)
                    .Filling(-10)
                    .Outlined(Palette.Gold, 8)
                    .PoppingIn()
                    .As(out view.Highlight),
                PaintArt.Dab("Dab", 140).As(out view.ColorIcon).As(out view.IconHolder)
            )
            .With(view);
    }

    private static SceneObject Well(string name, float radius, out Button button) =>
        Slab(name, Palette.DarkWood.WithAlpha(0.34f), radius)
            .Shaded(Palette.DarkWood.WithAlpha(0.16f))
            .With(button = new() { GreysOut = false });

    private static SceneObject Padlock() => Icon("Lock", Icons.Lock, Palette.DarkWood.WithAlpha(0.55f), 58);

    private static SceneObject Panel<T>(PaintPanelView<T> view, SceneObject root, params SceneObject[] content)
    {
        // The view keeps the rig so that PlayAnimation can reach it; the paintbrush itself hangs
        // on the board and moves with it.
        var paintbrush = Paintbrush();
        view.SkeletonGraphics = [paintbrush.Get<ImageRig>()];
        var board = PaintArt
            .Board(PanelPath, radius: 76, content)
            .Padded(48, 46)
            .Against(Pin.Bottom, 0, AboveTray)
            .Holding(paintbrush);
        // The clips find the board and the shield by path from the root, so the board must stay
        // directly under the root and the shield directly under the board. Hiding switches the
        // shield on at time 0, reaching 60 past the board's edges. The board shrinks for 0.18
        // seconds but fades only from 0.1 on. The paintbrush's Close turn also lasts 0.18, so
        // change these lengths together.
        return root.Holding(board.Holding(Box(ShieldPath).Filling(-60).Solid().Hidden()))
            .Animated(
                new Clip(AnimationNames.Show)
                    .Fade(PanelPath, (0, 0), (0.08f, 1))
                    .Scale(PanelPath, (0, 0.35f), (0.32f, 1, Ease.OutBack))
                    .MoveY(PanelPath, (0, -140), (0.32f, 0, Ease.OutCubic)),
                new Clip(AnimationNames.Hide)
                    .Animate($"{PanelPath}/{ShieldPath}", Channel.Active, (0, 1))
                    .Fade(PanelPath, (0.1f, 1), (0.18f, 0))
                    .Scale(PanelPath, (0, 1), (0.18f, 0.35f, Ease.InCubic))
                    .MoveY(PanelPath, (0, 0), (0.18f, -140, Ease.InCubic))
            )
            .As(out view.Planimator)
            .With(view);
    }

    // It lies along the top of the board, and is flung there as the board opens.
    private static SceneObject Paintbrush() =>
        Box("Paintbrush", Picture("Brush", 400, 90, "Paint/Paintbrush").Pivoted(Pin.Left))
            .Sized(0)
            .At(Pin.TopLeft, 10, -2)
            .Tilted(5)
            .With(
                new ImageRig
                {
                    Clips =
                    [
                        new Clip(Open).Turn("Brush", (0, 70), (0.1f, 70), (0.55f, 0, Ease.OutBounce)),
                        new Clip(Close).Turn("Brush", (0, 0), (0.18f, 50, Ease.InQuad)),
                    ],
                }
            );
}
