/*
 * Builds the loading screen as one tree of scene objects: a striped wall, a swinging sign, a shelf
 * of hopping blocks, a progress bar and the version. Build joins the parts and stores the slider
 * and the label in the LoadingScene it is given, which moves the bar and fills in the version
 * later. The idle movements are looping clips and need no code per frame here.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The loading screen: the workshop's sign on its wall. It is up before the texts are, so it has no words.</summary>
internal static class LoadingTemplate
{
    /// <summary>
    /// One below the message dialog, so that a failed start can still show its message over this
    /// screen.
    /// </summary>
    private const int SortingOrder = DialogMessageTemplate.SortingOrder - 1;
    private const int Stripes = 9;
    /// <summary>
    /// Also sets the sign's height: 560 + 340 = 900, which puts the top of the 340 high board 560
    /// below the top of the sign.
    /// </summary>
    private const float CordLength = 560;

    /// <summary>
    /// The component is attached last, when the arguments have already filled its slider and
    /// AppVersion fields.
    /// </summary>
    public static SceneObject Build(LoadingScene scene) =>
        Screen(
                LoadingScene.SCENE_LOADING,
                Wall(),
                Sign().Against(Pin.Top).Idling(Swing()),
                Shelf().At(Pin.Bottom, 0, 560),
                ProgressBar("Progress", Palette.Go, 720).As(out scene.slider).At(Pin.Bottom, 0, 290),
                Caption("Version", Typography.Smallest)
                    .Colored(Palette.FadedInk)
                    .As(out scene.AppVersion)
                    .At(Pin.Bottom, 0, 190)
            )
            .Set<Canvas>(canvas => canvas.SortingOrder = SortingOrder)
            .With(scene);

    private static SceneObject Wall()
    {
        // Each stripe fills half a step. On a layout 900 wide a step is 100, so stripes 50 wide go
        // to 50, 150 and so on up to 850.
        var step = PlayArea.LayoutSize.X / Stripes;
        var stripes = Enumerable
            .Range(0, Stripes)
            .Select(i => Slab("Stripe", Color.White.WithAlpha(0.16f)).Width(step / 2).At(Pin.Left, (i + 0.5f) * step));
        return Slab("Wall", Palette.Wallpaper)
            .Solid()
            .Holding(stripes)
            .Holding(Glow("Lamp", Palette.Cream.WithAlpha(0.8f), 1500).At(Pin.Center, 0, 200));
    }

    private static SceneObject Sign() =>
        Piece("Sign")
            .Sized(900, CordLength + 340)
            .Holding(
                Cord(-330),
                Cord(330),
                Slab("Board", Palette.Wood.Lighter(0.12f), 72)
                    .Shaded(Palette.Wood)
                    .Sized(900, 340)
                    .Against(Pin.Bottom)
                    .Raised(Palette.DarkWood, 20)
                    .Holding(
                        Stitches(inset: 24, radius: 52),
                        Headline("Name", 186).Saying("Velmora").At(Pin.Center, 0, 8),
                        Star("Left", 150).At(Pin.Top, -160, 22).Tilted(16),
                        Star("Right", 150).At(Pin.Top, 160, 22).Tilted(-16),
                        Star("Middle", 210).At(Pin.Top, 0, 56)
                    )
            );

    /// <summary>
    /// Starts 40 above the sign and is 640 long, so it ends 600 down, 40 past the board's upper
    /// edge, and leaves no gap there.
    /// </summary>
    private static SceneObject Cord(float x) =>
        Capsule("Cord", Palette.DarkWood).Sized(14, CordLength + 80).Against(Pin.Top, x, 40);

    /// <summary>
    /// The staggered delays make the blocks hop one after the other, from left to right.
    /// </summary>
    private static SceneObject Shelf() =>
        Piece("Shelf")
            .Holding(
                Block(Icons.Heart, Palette.Coral, x: -230, delay: 0),
                Block(Icons.House, Palette.Teal, x: 0, delay: 0.14f),
                Block(Icons.Star, Palette.Violet, x: 230, delay: 0.28f),
                Slab("Plank", Palette.Wood, 20).Sized(860, 44).Against(Pin.Top).Raised(Palette.Wood.Darker(), 18)
            );

    private static SceneObject Block(Drawing icon, Color color, float x, float delay) =>
        Slab("Block", color.Lighter(0.15f), 40)
            .Shaded(color)
            .Sized(190)
            .Against(Pin.Bottom, x, 12)
            .Raised(color.Darker(), 12)
            .Holding(Icon("Picture", icon, Palette.Cream, 120))
            .Idling(Hop(delay));

    /// <summary>
    /// With a delay of 0.28 the block leaves at 0.28, peaks at 0.53, lands at 0.78 and rests until
    /// 1.2. The common length keeps the blocks in step over the loops; a delay above 0.7 would not
    /// fit into it.
    /// </summary>
    private static Clip Hop(float delay) =>
        new Clip("Hop") { Loops = true }
            .MoveY("", (delay, 0), (delay + 0.25f, 60, Ease.OutQuad), (delay + 0.5f, 0, Ease.InQuad))
            .Lasting(1.2f);

    /// <summary>
    /// Ends at the angle it began with, so the loop has no jump.
    /// </summary>
    private static Clip Swing() => new Clip("Swing") { Loops = true }.Turn("", (0, -1), (1.6f, 1), (3.2f, -1));
}
