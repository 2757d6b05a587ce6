/*
 * Builds one row of the order book: a plank, a gift, a row of order cards and a lock, all under a
 * single "Furniture" node so that one clip can move them together. Build makes the view first,
 * lets the pieces write themselves into its fields through As while the tree is put together, and
 * attaches it last. Gift follows the same pattern for the reward, which has an animator of its
 * own. The finished row therefore has two animators, and Build links them at the end.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>One shelf. Heights here are measured from the bottom of its row.</summary>
internal static class OrderSectionTemplate
{
    /// <summary>
    /// OrdersTemplate passes this to its list as the row height and sizes its margins to fit three
    /// rows, so a change here has to be weighed against those margins.
    /// </summary>
    public const float Height = 480;

    /// <summary>Where things stand on the plank.</summary>
    private const float Surface = 142;

    public static SceneObject Build()
    {
        var view = new OrderSectionView
        {
            OpenColor = Palette.Wood.Lighter(0.08f),
            LockColor = Color.FromRgb(0xC2AE96),
            ShelfColorBundleSection = Palette.Violet.Lighter(0.1f),
        };
        // Offsets hang on Surface so that everything moves with the plank: at 142 the shelf
        // picture sits at 8, the gift at 136, the cards at 138 and the lock at 80. The hide clip
        // shifts "Furniture" by 1150, more than the plank's width of 1030.
        var row = Box(
                "Section",
                Box(
                    "Furniture",
                    Picture("Shelf", 1030, 150, "Orders/Shelf")
                        .Against(Pin.Bottom, 0, Surface - 134)
                        .As(out view.Shelf),
                    Gift().Against(Pin.Bottom, 0, Surface - 6).As(out view.Reward),
                    Row(22)
                        .Named("Orders")
                        .Against(Pin.Bottom, 0, Surface - 4)
                        .With(new OrderListAdapter { ViewTemplate = OrderCardTemplate.Build().Get<OrderView>() })
                        .As(out view.Orders),
                    OrderLockTemplate.Build().At(Pin.Bottom, 0, Surface - 62).As(out view.Lock)
                )
            )
            .Animated(
                new Clip("Idle"),
                Motions.SlideIn("OrderSectionShow", "Furniture", 1000, 0),
                new Clip(OrderSectionRewardView.ShelfHideState).MoveX(
                    "Furniture",
                    (0.5f, 0),
                    (0.95f, -1150, Ease.InBack)
                )
            )
            .As(out view.Planimator);
        // The gift needs the shelf's animator because the ShelfHideState clip lives there. Both
        // fields are filled only while the tree above is built, so this link must come after it.
        view.Reward.ShelfAnimator = view.Planimator;
        return row.With(view).With(new OrderSectionListItemView());
    }

    private static SceneObject Gift()
    {
        var view = new OrderSectionRewardView { openColorBox = Palette.Coral, lockColorBox = Palette.Locked };
        // The box is squashed and stretched by opposite scales, 1.2 wide by 0.75 tall at 0.12 s
        // and 0.9 by 1.2 at 0.24 s, then shrinks to nothing at 0.42 s. The confetti starts hidden,
        // and the clip activates it by 0.38 s, just before the box is gone.
        return Piece("Reward")
            .Sized(940, 300)
            .Holding(
                Picture("Books", 300, 260, "Orders/Books").Against(Pin.BottomLeft, 10),
                Picture("Blocks", 242, 198, "Orders/Blocks").Against(Pin.BottomRight, -40).As(out view.WithoutCat),
                PetTemplate.Cat(320).Against(Pin.BottomRight, 0, -10).As(out view.Cat).As(out view.CatButton),
                Picture("Box", 290, 290, "Orders/GiftBox")
                    .Against(Pin.Bottom)
                    .As(out view.Box)
                    .Holding(Picture("Ribbon", 290, 290, "Orders/GiftRibbon")),
                Particles("Confetti", Confetti()).Hidden()
            )
            .Animated(
                new Clip("Idle"),
                new Clip(OrderSectionRewardView.OpenState)
                    .Animate("Box", Channel.ScaleX, (0, 1), (0.12f, 1.2f), (0.24f, 0.9f), (0.42f, 0, Ease.InBack))
                    .Animate("Box", Channel.ScaleY, (0, 1), (0.12f, 0.75f), (0.24f, 1.2f), (0.42f, 0, Ease.InBack))
                    .MoveY("Box", (0.12f, 0), (0.42f, 130, Ease.OutQuad))
                    .Animate("Confetti", Channel.Active, (0.36f, 0), (0.38f, 1))
            )
            .As(out view.Planimator)
            .With(view);
    }

    private static ParticleEffect Confetti() =>
        new()
        {
            Picture = ParticlePictures.Confetti,
            Colors = [Palette.Gold, Palette.Coral, Palette.Teal, Palette.Violet],
            Burst = 28,
            Speed = (400, 1000),
            Size = (26, 42),
            Gravity = 900,
            Drag = 3,
            Spin = (-300, 300),
            Lifetime = (0.5f, 0.8f),
        };
}
