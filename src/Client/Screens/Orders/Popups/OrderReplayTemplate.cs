/*
 * Builds the popup for replaying an order: an enlarged order card, the toy's name and material, a
 * close button, and two ways to start, one with a price and one with a video. The card comes from
 * the same template as those on the shelves, and OrderReplayView binds it to its own order.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The order's card, large, above the two ways to play it again.</summary>
internal static class OrderReplayTemplate
{
    private const float CardScale = 1.6f;
    private const float ButtonWidth = 620;

    public static SceneObject Build()
    {
        var view = new OrderReplayView();
        // The card brings its own buttons, which would pass a tap to the order as on the shelf.
        // The group turns hits off for the whole card, so here it is only a picture.
        var card = OrderCardTemplate
            .Build()
            .Against(Pin.Bottom, 0, 24)
            .Scaled(CardScale)
            .With(new Group { TakesHits = false })
            .As(out view.OrderView);
        return Popup(
                nameof(OrderReplayView),
                TitledCard(
                    Palette.Teal,
                    Slab("Mount", Palette.Groove, 64).Sized(540, 600).Holding(card),
                    Column(0, Title("Toy").As(out view.ModelText), Note("Material").As(out view.MaterialText)).Wide(),
                    Text("Message"),
                    CloseButton().As(out view.ButtonClose)
                ),
                Choices(
                    Pill(
                            "Start",
                            Palette.Go,
                            PillCaption("Start", Palette.Go),
                            ResourceAmount("Price", Typography.Button).As(out view.StartPrice)
                        )
                        .Snug(ButtonWidth)
                        .As(out view.ButtonStart),
                    Pill("Video", Palette.Violet, Icons.Video).Snug(ButtonWidth).As(out view.ButtonStartVideoAd)
                )
            )
            .Animated(Motions.PopupHideBriskly())
            .As(out view.AppearanceAnimation)
            .With(view);
    }
}
