/*
 * Builds the album screen: a table picture, an empty holder for the pages, and a row with two
 * arrows and a numbered bookmark. Build creates the view first, the As calls fill its fields while
 * the tree grows, and the view is attached last. The clips address pieces by name, so a piece and
 * its clips must be renamed together.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The look of the <see cref="CollectionsView"/>: the album lies open on a table, its spine at the left.</summary>
internal static class CollectionsTemplate
{
    private const string Paging = "Paging";
    private const string Bookmark = "Bookmark";

    public static SceneObject Build()
    {
        var view = new CollectionsView { Audio = new() { Clip = ResourcesHelper.LoadClip("pageTurn") } };
        var pages = Piece("Pages").Sized(PageTemplate.Width, PageTemplate.Height).At(Pin.TopLeft, 548, -800);
        return Screen(
                nameof(CollectionsView),
                Picture("Table", 1080, 1920, "Album/Table").Solid(),
                pages.As(out view.PageHolder),
                PagingRow(view).At(Pin.Bottom, 0, 292)
            )
            .With(view.Audio)
            .Animated(
                Arrive(AnimationNames.Show).Fade("", (0, 0), (Motions.Quick, 1)),
                // The screen before this one fades out on top of it, and there is nothing underneath.
                Arrive(AnimationNames.ShowBetweenPopup),
                Motions.FadeOut(AnimationNames.Hide)
            )
            .As(out view.Planimator)
            .With(new RestPose())
            .With(view);
    }

    /// <summary>
    /// The row has an animator of its own, apart from the screen's, so a page turn can swing the
    /// arrows and the bookmark without disturbing the Show and Hide clips.
    /// </summary>
    private static SceneObject PagingRow(CollectionsView view)
    {
        var bookmark = Picture(Bookmark, 130, 170, "Album/Bookmark")
            .Against(Pin.Top, 0, 44)
            .Holding(
                OutlinedCaption("Number", Typography.Button)
                    .Outlined(Palette.Gold.Darker(0.9f), 6)
                    .At(Pin.Center, 0, 12)
                    .As(out view.Number)
            );
        return Piece(Paging)
            .Sized(1080, 120)
            .Holding(
                bookmark,
                Arrow("Prev", Icons.Left, -210).As(out view.PrevPage),
                Arrow("Next", Icons.Right, 210).As(out view.NextPage)
            )
            .Animated(Swing(CollectionsView.NextPageState, "Next", 1), Swing(CollectionsView.PrevPageState, "Prev", -1))
            .As(out view.ButtonAnimator);
    }

    private static SceneObject Arrow(string name, Drawing icon, float x) =>
        RoundButton(name, icon, Palette.Berry, 112).At(Pin.Center, x, 8).PoppingIn();

    /// <summary>
    /// The sign of way mirrors the movement. With 1 the Next arrow shifts by 22 and the bookmark
    /// turns to -12, then 7, then 0; with -1 the Prev arrow shifts by -22 and the bookmark starts
    /// at 12. The tracks end at their first values, so a swing leaves nothing displaced.
    /// </summary>
    private static Clip Swing(string name, string button, float way) =>
        new Clip(name)
            .MoveX(button, (0, 0), (0.12f, 22 * way, Ease.OutQuad), (Motions.Slow, 0, Ease.OutBack))
            .Turn(Bookmark, (0, 0), (0.18f, -12 * way), (0.42f, 7 * way), (0.7f, 0));

    /// <summary>
    /// Both entrance clips share this movement of the paging row. Show alone then adds a fade of
    /// its own to it.
    /// </summary>
    private static Clip Arrive(string name) =>
        new Clip(name)
            .Scale(Paging, (0, 0.6f), (Motions.Slow, 1, Ease.OutBack))
            .Fade(Paging, (0, 0), (Motions.Normal, 1));
}
