/*
 * Builds the scene objects for one entry of the shop's list. Section makes a ShopSectionView that
 * carries four prebuilt views as templates, and that view picks one of them by its section's type
 * when it is bound. Each of the four builders creates its view first, fills the view's fields
 * through As while the tree is put together, and adds the view to the root last. Articles and
 * Bundle share the brick wall and the framed window; the poster hangs on the wall without a
 * window, and the doorstep uses neither.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The pieces of the shop front: its windows, the poster and the doorstep.</summary>
internal static class ShopSectionTemplates
{
    /// <summary>
    /// The pane inside the frame. The window around it is larger by Frame on each side, which makes
    /// it 964 by 464.
    /// </summary>
    private const float PaneWidth = 920;
    private const float PaneHeight = 420;

    /// <summary>Room for the sign, and for the awning's edge when the section is at the top.</summary>
    private const float Headroom = 150;
    private const float Frame = 22;

    public static ShopSectionView Section()
    {
        // The four are only assigned to fields and not put into the column, which gets its content
        // when the view is bound.
        var view = new ShopSectionView
        {
            Articles = Articles(),
            Beaver = Beaver(),
            Bundle = Bundle(),
            Dog = Dog(),
        };
        return Column(0).Named(nameof(ShopSectionView)).Pivoted(Pin.Top).Wide().Add(view);
    }

    private static ShopSectionArticlesView Articles()
    {
        var view = new ShopSectionArticlesView { Articles = new() { ViewTemplate = ShopArticleTemplate.Build() } };
        // The row of goods is inset by Frame at its sides, while the negative last inset lets it
        // reach past the window's edge by the articles' overhang.
        return Wall(
                nameof(ShopSectionArticlesView),
                Window(
                    Slab("Boxes", Color.White, 26)
                        .As(out view.Boxes)
                        .Holding(Picture("Display", PaneWidth, PaneHeight, "Shop/Display")),
                    Sign("Title").As(out view.TitleText),
                    Row(0)
                        .Named("Articles")
                        .Filling(new(Frame, 0, Frame, -ShopArticleTemplate.Overhang))
                        .With(view.Articles)
                )
            )
            .Add(view);
    }

    private static ShopSectionBundleView Bundle()
    {
        var view = new ShopSectionBundleView();
        // Only the name is captured for the view, so binding leaves the Contents caption as it is
        // built here.
        var label = Column(
                0,
                Caption("Name", 50).Snug(maxWidth: 440).As(out view.BundleName),
                Caption("Contents", 36).Colored(Palette.FadedInk)
            )
            .Named("Label")
            .Padded(40, 14)
            .Papered(radius: 30, thickness: 8);
        // One object can fill two fields: the banner is both Image and ImageButton, and the pill
        // is both Button and Price. The banner starts without a texture, because binding supplies
        // the bundle's picture.
        return Wall(
                nameof(ShopSectionBundleView),
                Window(
                    Banner(null).As(out view.Image).QuietlyClickable().As(out view.ImageButton),
                    Sign("Title").As(out view.TitleText),
                    label.Against(Pin.BottomLeft, 40, -76).Tilted(1.5f),
                    Pill("Price", Palette.Go)
                        .Compact(minWidth: 280)
                        .At(Pin.BottomRight, -180, -18)
                        .As(out view.Button)
                        .As(out view.Price)
                )
            )
            .Add(view);
    }

    private static ShopSectionBeaverView Beaver()
    {
        var view = new ShopSectionBeaverView();
        // The paper is 40 larger than the banner in both directions, 960 by 460, so that cream
        // shows past the picture.
        var poster = Slab("Poster", Palette.Cream, 22)
            .Sized(PaneWidth + 40, PaneHeight + 40)
            .Shadowed(blur: 14, drop: 8)
            .At(Pin.Center, 0, -20)
            .Holding(
                Banner("Shop/Brambleton"),
                Headline("Title", 92).At(Pin.TopRight, -310, -100),
                OutlinedCaption("Message", 42).At(Pin.TopRight, -290, -182),
                Tape().At(Pin.TopLeft, 24, -14).Tilted(35),
                Tape().At(Pin.TopRight, -24, -14).Tilted(-35),
                Pill("Visit", Palette.Teal, Icons.Play)
                    .Compact(minWidth: 280)
                    .At(Pin.BottomRight, -180, 10)
                    .As(out view.BeaverButton)
            );
        // Wall has already set a height of 690 by its own sum; the poster has no frame or sill and
        // takes 600 instead.
        return Wall(nameof(ShopSectionBeaverView), poster).Height(600).Add(view);
    }

    private static ShopSectionDogView Dog()
    {
        var view = new ShopSectionDogView();
        // The pavement is 500 high and lowered by 350, so 150 of it lies within the section and
        // the rest hangs below.
        return Piece(nameof(ShopSectionDogView))
            .Wide()
            .Height(800)
            .Holding(
                // Deep enough to show when the list is pulled past its end.
                Slab("Pavement", Color.FromRgb(0xCDBBA7)).Height(500).Against(Pin.Bottom, 0, -350),
                Picture("Doorstep", 1080, 800, "Shop/Doorstep"),
                Caption("Open", 46).Colored(Palette.Berry).At(Pin.Center, -170, 92).Tilted(5),
                Caption("Kennel", 36).At(Pin.Center, 310, 22),
                PetTemplate.Dog(360).Against(Pin.Bottom, 170, 40).As(out view.DogButton)
            )
            .Add(view);
    }

    /// <summary>
    /// The height is the headroom of 150, the framed pane of 464 and 76 below it, 690 in all. A
    /// window's sill hangs 62 below the frame and so stays within that last strip.
    /// </summary>
    private static SceneObject Wall(string name, SceneObject fitting) =>
        Piece(name)
            .Wide()
            .Height(Headroom + PaneHeight + 2 * Frame + 76)
            .Holding(Picture("Bricks", 1080, 170, "Shop/Bricks").Against(Pin.Top), fitting);

    /// <summary>A wooden frame and sill around a pane, with whatever stands in front of them.</summary>
    private static SceneObject Window(SceneObject pane, params IEnumerable<SceneObject> inFront) =>
        Slab("Window", Palette.DarkWood.Lighter(0.12f), 46)
            .Raised(Palette.Shadow, 12)
            .Sized(PaneWidth + 2 * Frame, PaneHeight + 2 * Frame)
            .Against(Pin.Top, 0, -Headroom)
            .Holding(
                pane.Sized(PaneWidth, PaneHeight),
                Picture("Sill", 1030, 110, "Shop/Sill").Against(Pin.Bottom, 0, -62)
            )
            .Holding(inFront);

    /// <summary>
    /// A null texture leaves the picture for a view to fill, as the bundle's does.
    /// </summary>
    private static SceneObject Banner(string? texture) => Picture("Banner", PaneWidth, PaneHeight, texture).Cropped(24);

    /// <summary>
    /// A short title still gets a sign 460 wide, while the caption of a long one is held to 700.
    /// </summary>
    private static SceneObject Sign(string name) =>
        Row(0, Stitches(inset: 11, radius: 22), Caption(name, 56).Snug(maxWidth: 700))
            .Named("Sign")
            .Snug(minWidth: 460)
            .Height(104)
            .Padded(60, 0)
            .Papered(radius: 32, thickness: 9)
            .At(Pin.Top, 0, 14);

    private static SceneObject Tape() => Slab("Tape", Palette.Gold.Lighter(0.35f).WithAlpha(0.9f), 6).Sized(120, 44);
}
