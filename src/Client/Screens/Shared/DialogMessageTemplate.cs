/*
 * Builds the one object behind all forms of the message dialog. The card holds the plain title,
 * message and buttons together with the hidden parts for a purchase and an advertisement, and
 * DialogMessageDressing decides on start which of them to show. The view and the dressing are
 * created first, so that the As calls can store the parts in their fields. The message's height
 * follows its text through SnugScroll.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The look of the message dialog: the shop's counter, the advertisement and the error report.</summary>
public static class DialogMessageTemplate
{
    /// <summary>Above every view layer and the debug panel.</summary>
    public const int SortingOrder = 100_000;

    /// <summary>
    /// Gives both buttons the same width.
    /// </summary>
    private const float ButtonWidth = 520;

    public static SceneObject Build()
    {
        var (view, dressing) = (new DialogMessageView(), new DialogMessageDressing());
        // The order of the children matters. The receipt comes last, and the dressing moves the
        // message to the receipt's index to get it below the buttons. The two ribbons share the
        // top of the card, so the dressing hides the title when it shows the counter's.
        var card = Card(
            Ribbon("Title", Palette.Teal).As(out view.Title).As(out dressing.TitleRibbon).At(Pin.Top),
            Gap(8),
            Counter(dressing).As(out dressing.Counter).Hidden(),
            Interlude().As(out dressing.Interlude).Hidden(),
            Message().As(out view.Message),
            Column(
                    28,
                    Pill("First", Palette.Go).Snug(ButtonWidth).As(out view.ButtonExample).Hidden(),
                    PlainButton("Later").Snug(ButtonWidth).As(out view.LaterButtonExample).Hidden()
                )
                .Padded(new Edges(0, 16, 0, 0))
                .As(out view.ButtonsPanel),
            Ribbon("Counter", Palette.Coral).As(out dressing.CounterRibbon).At(Pin.Top).Hidden(),
            Column(
                    0,
                    Note("Pretend"),
                    Note("ArticleNumber")
                        .TextSize(Typography.Smallest)
                        .Colored(DialogMessageDressing.SmallPrint)
                        .As(out dressing.ArticleNumber)
                )
                .Wide()
                .As(out dressing.Receipt)
                .Hidden()
        );
        // The view and the dressing have to sit on the same object, because the dressing looks the
        // view up there.
        return Popup(nameof(DialogMessageView), card)
            .Set<Canvas>(canvas => canvas.SortingOrder = SortingOrder)
            .With(view)
            .With(dressing);
    }

    /// <summary>
    /// The mask has the same radius of 40 as the slab, so the picture's corners follow the slab's.
    /// </summary>
    private static SceneObject Counter(DialogMessageDressing dressing) =>
        Slab("Goods", Color.White, 40)
            .Shaded(Palette.Gold.Lighter(0.55f), Gradient.Outwards)
            .Sized(720, 330)
            .Masked(40)
            .Holding(Picture("Picture", 720, 330).As(out dressing.Goods));

    /// <summary>
    /// The stars have different delays, 0.25 and 0.32, so they pop in one after the other.
    /// </summary>
    private static SceneObject Interlude() =>
        Column(
                44,
                Slab("Set", Palette.Wood, 56)
                    .Sized(600, 380)
                    .Raised(Palette.DarkWood, 14)
                    .Holding(
                        Slab("Glass", Palette.Violet.Lighter(0.3f), 36).Shaded(Palette.Violet).Filling(28),
                        Star("Left", 84).At(Pin.Center, -180, 70).Tilted(14).PoppingIn(0.25f),
                        Star("Right", 110).At(Pin.Center, 176, -60).Tilted(-12).PoppingIn(0.32f),
                        Icon("Play", Icons.Play, Color.White, 180).Idling(Motions.Pulse())
                    ),
                Text("Interlude")
            )
            .Wide();

    private static SceneObject Message()
    {
        // It scrolls instead of shrinking, also when a path is longer than a line.
        var text = Text("Text").Set<Label>(label => label.MinSize = 0);
        // The field wraps the label that is already there, so the view sets its text through an
        // InputField while the player cannot edit it.
        var field = new InputField { Label = text.Get<Label>(), IsReadOnly = true };
        // The height of 0 is only a start: SnugScroll replaces it on each late update.
        return ScrollArea("Message", 0, 0, Column(0, text).Wide().With(field)).Height(0).With(new SnugScroll());
    }

    /// <summary>As tall as the text, until a stack trace would push the buttons off the screen.</summary>
    private sealed class SnugScroll : Element
    {
        /// <summary>
        /// A text 400 high gets an area of 400; one of 1500 gets 900 and the rest is reached by
        /// scrolling.
        /// </summary>
        private const float MaxHeight = 900;

        protected override void OnLateUpdate()
        {
            // The refresh comes before the height is read, so that the reading does not rest on an
            // outdated layout.
            Rectangle.Refresh();
            Object.Height(MathF.Min(Object.Get<ScrollView>().Content.Box.Height, MaxHeight));
        }
    }
}
