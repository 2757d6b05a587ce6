/*
 * Builds the objects for the claim popup and for a reward's flight, and fills the fields of their
 * view components on the way. Each builder creates its view first, because the As calls write the
 * finished parts into that view's fields, and attaches it to the root at the end. The flight wraps
 * the shared reward picture and gives each of its three groups a movement of its own. Clips find
 * their targets by object names, so names and paths have to change together.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The claim popup, the picture of a reward, and its flight.</summary>
internal static class RewardTemplates
{
    /// <summary>
    /// Shared by the scaling and the movement, so that both take equally long.
    /// </summary>
    private const float FlightSeconds = 0.75f;

    public static SceneObject Claimable()
    {
        // The path from the popup's root to the disc. It has to match the objects' names, since
        // the clip below finds the picture and the tag through it.
        const string Prize = "Panel/Card/Prize";
        var view = new ClaimableRewardView();
        var prize = Disc("Prize", Color.FromRgb(0xFFE9A8), 500)
            .Shaded(Color.FromRgb(0xFFBE55), Gradient.Outwards)
            .Holding(
                Rays(500),
                Picture("Picture", 400, 400).At(Pin.Center, 0, 24).As(out view.Icon),
                Twinkles(460),
                Tag(ResourceAmount("Reward", 84).As(out view.ResourceView)).At(Pin.Bottom, 0, 14)
            );
        // The picture grows from 0.12 to 0.5 and the tag from 0.3 to 0.6, so the tag starts while
        // the picture is still growing. The sound has the same 0.12 as the picture's start.
        return Popup(
                nameof(ClaimableRewardView),
                Gap(110),
                TitledCard(Palette.Coral, prize, Gap(16), Text("Info").As(out view.InfoText)),
                Choices(Pill("Claim", Palette.Go, Icons.Check).As(out view.Claim))
            )
            .Animated(
                Motions
                    .PopupShow()
                    .Scale($"{Prize}/Picture", (0.12f, 0), (0.5f, 1, Ease.OutBack))
                    .Scale($"{Prize}/Tag", (0.3f, 0), (0.6f, 1, Ease.OutBack))
            )
            .Sounding(AnimationNames.Show, "reward", 0.12f)
            .As(out view.Planimator)
            .With(view);
    }

    public static SceneObject Flight()
    {
        var view = new RewardView();
        // Item() has to run before the Flying calls, which read the group fields that it fills.
        var item = Item().As(out view.RewardItemView);
        // Each group gets its own mover, and RewardView picks one by the kind of reward.
        view.ResourceAutoPosition = Flying(view.RewardItemView.ResourceReward);
        view.ColorAutoPosition = Flying(view.RewardItemView.ColorReward);
        view.BrushAutoPosition = Flying(view.RewardItemView.BrushReward);
        return Screen(nameof(RewardView), item).With(view);
    }

    /// <summary>In the same place on every screen, so that the flight starts where the gift box left its reward.</summary>
    public static SceneObject Item()
    {
        var view = new RewardItemView();
        // The paint is a picture apart from the pot, and only its image goes into ColorIcons, so
        // tinting it leaves the pot's own colours alone.
        var paint = Picture("Paint", 400, 400, "Rewards/Paint");
        view.ColorIcons = [paint.Get<Image>()];
        // The three groups share one square of 400, and RewardItemView turns them on or off when a
        // reward is bound.
        return Piece("Item")
            .Sized(400)
            .At(Pin.Center, 0, LootboxTemplate.RewardHeight)
            .Holding(
                Box(
                        "Resource",
                        Picture("Icon", 380, 380).As(out view.ResourceIcon),
                        Row(0, Headline("Plus").Saying("+"), Headline("Amount").As(out view.Amount))
                            .At(Pin.BottomRight, -50, 50)
                            .Tilted(6)
                    )
                    .As(out view.ResourceReward),
                Box("Color", Picture("Pot", 400, 400, "Rewards/PaintPot"), paint).As(out view.ColorReward),
                Box(
                        "Brush",
                        Disc("Disc", Palette.Cream, 360).Raised(Palette.Biscuit, 14).Holding(Stitches(18, Shape.Round)),
                        Picture("Icon", 260, 260).As(out view.BrushIcon)
                    )
                    .As(out view.BrushReward)
            )
            .With(view);
    }

    public static SceneObject Rays(float size) => Picture("Rays", size, size, "Rewards/Rays");

    /// <summary>Sparkles that come and go in a circle.</summary>
    public static SceneObject Twinkles(float size) =>
        Particles(
            "Twinkles",
            new ParticleEffect
            {
                Picture = ParticlePictures.Sparkle,
                Colors = [Color.White, Palette.PaleGold],
                Rate = 7,
                Area = new(size),
                Size = (40, 84),
                Lifetime = (0.6f, 1),
            }
        );

    /// <summary>
    /// The name has to stay "Tag", because the claim popup's clip looks it up to make it grow.
    /// </summary>
    private static SceneObject Tag(SceneObject amount) =>
        Row(0, amount)
            .Named("Tag")
            .Padded(new Edges(28, 6, 48, 8))
            .With(new Shape { Color = Palette.Teal, Radius = Shape.Round })
            .Raised(Palette.Teal.Darker(), 8);

    // It swells and dips as if to jump, then swings up and shrinks to the size of the icon that it lands on.
    private static AutoPosition Flying(SceneObject picture)
    {
        // The scale starts by itself when the picture is enabled. At a curve value of -0.2 it is 1
        // + (-0.2) × (0.3 - 1) = 1.14, which is the swelling, and at 1 it reaches 0.3.
        picture.Add(
            new AutoScale
            {
                From = Vector3.One,
                To = new(0.3f, 0.3f, 1),
                time = FlightSeconds,
                changeCurve = new((0, 0), (0.25f, -0.2f, Ease.OutQuad), (1, 1, Ease.InQuad)),
                runOnStart = false,
                runOnEnable = true,
            }
        );
        // The movement does not start by itself: RewardView first sets its two ends and then plays
        // it. The negative value on y moves the picture away from the target by 12% of the height
        // between them, while x waits until 0.15 before it sets off.
        return picture.Add(
            new AutoPosition
            {
                time = FlightSeconds,
                xCurve = new((0.15f, 0), (1, 1, Ease.InOutQuad)),
                yCurve = new((0, 0), (0.3f, -0.12f, Ease.OutQuad), (1, 1, Ease.InQuad)),
                runOnStart = false,
            }
        );
    }
}
