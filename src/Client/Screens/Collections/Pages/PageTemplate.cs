/*
 * Assembles a page from the parts its page class supplies: slots and title go on the illustration,
 * the illustration and the final slot on a sheet of paper, and the sheet into a holder that can
 * curl. Build fills the fields of the view it is given and attaches it to the root last. Two
 * animations stay apart: the image rig moves things inside the picture, while the page's animator
 * turns the sheet.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>What all pages of the album share: the sheet that turns, its title, and the slots in its illustration.</summary>
internal static class PageTemplate
{
    public const float Width = 940;
    public const float Height = 1440;

    private const float SceneWidth = 868;
    private const float SceneHeight = 1180;
    private const float TurnSeconds = 0.75f;
    private const string Curl = "Curl";
    private const string Heading = "Title";

    /// <param name="scene">The illustration with its moving parts, as <see cref="Scene"/> makes it.</param>
    /// <param name="idle">Moves those parts. Its paths start at the illustration.</param>
    /// <param name="slots">The middle of each toy, in the illustration's own coordinates.</param>
    public static SceneObject Build(
        CollectionPageView view,
        Color color,
        SceneObject scene,
        Clip idle,
        params (float X, float Y)[] slots
    )
    {
        // Left has no tracks. OnNextPage loops it after Leaving, so the picture rests once the
        // flutter is over.
        view.Skeleton = new ImageRig
        {
            Clips =
            [
                idle,
                Flutter(CollectionPageView.Leaving),
                new(CollectionPageView.Left),
                Flutter(CollectionPageView.Returning),
            ],
        };
        // ToList matters: toys is used twice below, and a lazy query would build a second set of
        // slots, leaving Items with views that are not on the page. The order of the centres is
        // kept, so the first centre gets Slot1 and shows the first item.
        var toys = slots.Select((place, index) => SlotTemplates.Toy(index + 1).Drawn(place.X, place.Y)).ToList();
        view.Items = [.. toys.Select(toy => toy.Get<CollectionItemView>())];
        scene.Holding(toys).Holding(Ribbon(Heading, color).At(Pin.Top, 0, -44).As(out view.Title)).With(view.Skeleton);

        var paper = Slab("Paper", Palette.Cream)
            .Sized(Width, Height)
            .Holding(
                Slab("Gutter", Palette.Wood.WithAlpha(0.45f))
                    .Shaded(Palette.Wood.WithAlpha(0), Gradient.Across)
                    .Width(44)
                    .Against(Pin.Left),
                scene.Against(Pin.Top, 8, -46),
                SlotTemplates.Ending(color).Against(Pin.Bottom, 8, 28).As(out view.FinalSlot)
            );
        return Sheet(paper).With(view);
    }

    public static SceneObject Scene(string name) => Picture("Scene", SceneWidth, SceneHeight, $"Album/{name}");

    /// <summary>
    /// A turn drives the single value PageCurl.Turn, from 0 to 1 for NextPage and from 1 to 0 for
    /// PrevPage. OnUnbind samples NextPage at 0, so a page goes back to the pool with that value at
    /// its start.
    /// </summary>
    private static SceneObject Sheet(SceneObject paper)
    {
        var face = Box("Face", paper);
        var crease = Piece("Crease").Pivoted(Pin.Right).Sized(2 * Height);
        var curl = new PageCurl
        {
            Color = Color.FromRgb(0xFBEBCB),
            Face = face.Add(new Mask { Window = crease.Get<Rectangle>(), Enabled = false }),
        };
        return Piece("CollectionPage")
            .Sized(Width, Height)
            .Holding(crease, face, Piece(Curl).Sized(Width, Height).With(curl))
            .Animated(
                new Clip(CollectionsView.NextPageState).Animate(Curl, PageCurl.Turn, (0, 0), (TurnSeconds, 1)),
                new Clip(CollectionsView.PrevPageState).Animate(Curl, PageCurl.Turn, (0, 1), (TurnSeconds, 0))
            );
    }

    /// <summary>
    /// The heading swings by 3 degrees at most and settles at 0 after one second, a little later
    /// than the 0.75 second page turn.
    /// </summary>
    private static Clip Flutter(string name) =>
        new Clip(name).Turn(Heading, (0, 0), (0.25f, 3), (0.55f, -2.5f), (0.8f, 1), (1, 0));
}
