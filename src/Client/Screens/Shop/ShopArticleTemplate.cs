/*
 * Builds one article as a single clickable piece, with the goods above and the price tags and
 * timer at the bottom. The tags and the timer overlap on purpose: ShopArticleView's bindings
 * decide which are active. Its Reward view is created along with it, because the As calls write
 * into that view's fields too.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>One of the goods, standing on a window's sill with its price hanging under it.</summary>
internal static class ShopArticleTemplate
{
    /// <summary>How far the price reaches below the window.</summary>
    public const float Overhang = 76;

    /// <summary>
    /// The tags' common width; the timer is 30 wider, at 286.
    /// </summary>
    private const float TagWidth = 256;

    /// <summary>
    /// Returns the view instead of its object, so the chain ends with Add, which hands back the
    /// component.
    /// </summary>
    public static ShopArticleView Build()
    {
        var view = new ShopArticleView { Reward = new() };
        // The goods stand 76 + 40 = 116 above the bottom edge, which leaves room for the tag. The
        // reward view sits on this whole piece, so when it hides itself at an amount of 0, picture
        // and sticker go with it.
        var goods = Piece("Goods")
            .Sized(290, 300)
            .Against(Pin.Bottom, 0, Overhang + 40)
            .With(view.Reward)
            .Holding(
                Glow("Glow", Color.White.WithAlpha(0.8f), 330),
                Picture("Picture", 272, 272).Against(Pin.Bottom).As(out view.Reward.Icon),
                Row(0, Caption("Plus", 52).Saying("+"), Caption("Amount", 58).As(out view.Reward.Amount))
                    .Named("Sticker")
                    .Snug(minWidth: 112)
                    .Padded(new Edges(18, 2, 22, 4))
                    .Papered(radius: Shape.Round, thickness: 7)
                    .Outlined(Palette.Biscuit, 3)
                    .At(Pin.Top, 0, 4)
                    .Tilted(4)
            );
        // The piece and the tags are all buttons, and ShopArticleView gives them the same tap
        // action. As picks by the field's type, so one pill supplies both the Button and the Label
        // of the price. The bounce names only "Goods", so the tags keep still.
        return Piece(nameof(ShopArticleView))
            .Tall()
            .Growing()
            .QuietlyClickable()
            .As(out view.Button)
            .Holding(
                goods,
                Tag(Pill("Price", Palette.Go)).As(out view.PriceGroup).As(out view.Price),
                Tag(Pill("Free", Palette.Coral)).As(out view.Free),
                Tag(Pill("Watch", Palette.Violet, Icons.Video)).As(out view.Ad),
                Row(
                        10,
                        Icon("Clock", Icons.Clock, Palette.Gold, 44),
                        Caption("Time", 42).Sized(184, 60).Colored(Palette.Cream)
                    )
                    .Named("Timer")
                    .Sized(TagWidth + 30, 90)
                    .With(new Shape { Color = Palette.DarkWood, Radius = Shape.Round })
                    .Raised(Palette.Ink, 7)
                    .Against(Pin.Bottom, 0, 14)
                    .PoppingIn()
                    .As(out view.TimerGroup)
                    .As(out view.Timer)
            )
            // Coming back to rest also forgets a tap whose bounce was cut short by leaving the shop.
            .Animated(new Clip("Rest"), Motions.Bounce(ShopArticleView.Bounce, "Goods"))
            .With(new Entrance())
            .As(out view.Planimator)
            .Add(view);
    }

    private static SceneObject Tag(SceneObject pill) => pill.Compact(TagWidth).Against(Pin.Bottom);
}
