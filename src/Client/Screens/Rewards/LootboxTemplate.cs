/*
 * Builds the gift box screen and the one clip that drives it. Build lays out the light, box,
 * confetti, reward, description and button, while Opening animates the box, lid, light, title and
 * button by name. The clip, the sounds and the squash curve share the times Landed, Burst and
 * Opened, so that moving one of these shifts everything tied to it.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The gift box: it drops in, rattles, and throws off its lid in a burst of confetti.</summary>
internal static class LootboxTemplate
{
    /// <summary>Where the reward floats, above the middle of the screen.</summary>
    public const float RewardHeight = 270;

    /// <summary>
    /// Seconds from the start of the clip, in rising order: the box lands, the lid comes off, and
    /// the lid is gone.
    /// </summary>
    private const float Landed = 0.35f;
    private const float Burst = 1.05f;
    private const float Opened = 1.25f;
    private const string Gift = "Gift";
    /// <summary>
    /// A path from the screen's root: the lid is a child of the gift, so it drops, rattles and
    /// squashes with the box until its own keys carry it away.
    /// </summary>
    private const string Lid = "Gift/Lid";

    public static SceneObject Build()
    {
        var view = new LootboxView();
        return Screen(
                nameof(LootboxView),
                Backdrop(),
                Piece("Light")
                    .At(Pin.Center, 0, RewardHeight)
                    .Holding(Glow("Glow", Color.FromRgb(0xFFD877), 900), RewardTemplates.Rays(900)),
                Headline("Title", 104).At(Pin.Center, 0, 680),
                Piece(Gift)
                    .Sized(560, 420)
                    .Pivoted(Pin.Bottom)
                    .At(Pin.Center, 0, -380)
                    .Holding(
                        Picture("Box", 560, 420, "Rewards/Box"),
                        Picture("Lid", 560, 320, "Rewards/Lid").At(Pin.Top, 0, 10)
                    ),
                Confetti().At(Pin.Center, 0, -20).Hidden(),
                RewardTemplates.Item().As(out view.RewardItemView).Holding(RewardTemplates.Twinkles(560)).PoppingIn(),
                OutlinedCaption("Description", 58)
                    .Sized(900, 170)
                    .Set<Label>(label => label.Wraps = true)
                    .At(Pin.Center, 0, -490)
                    .As(out view.Description)
                    .PoppingIn(0.1f),
                Pill("Continue", Palette.Go).At(Pin.Center, 0, -680).As(out view.ContinueButton)
            )
            .Animated(Opening())
            .Sounding(LootboxView.Open, "popupOpen", Landed - 0.1f)
            .Sounding(LootboxView.Open, "reward", Burst)
            .As(out view.Planimator)
            .With(view);
    }

    /// <summary>
    /// The gift pivots on its bottom edge, so squashing keeps its base in place. The rattle runs
    /// from 0.5 to 0.9 s and ends at angle 0, ready for the burst. The confetti's two keys lie only
    /// 0.01 s apart, which makes its activation a switch at Burst.
    /// </summary>
    private static Clip Opening() =>
        new Clip(LootboxView.Open)
            .Fade(BackdropPath, (0, 0), (Motions.Normal, 1, Ease.OutQuad))
            .Scale("Title", (0.1f, 0), (0.5f, 1, Ease.OutBack))
            .MoveY(Gift, (0, 1400), (Landed, 0, Ease.InQuad))
            .Turn(Gift, (0.5f, 0), (0.58f, 6), (0.66f, -7), (0.74f, 8), (0.82f, -6), (0.9f, 0))
            .Animate(Gift, Channel.ScaleX, Squash(1))
            .Animate(Gift, Channel.ScaleY, Squash(-1))
            .MoveX(Lid, (Burst, 0), (Opened, 330, Ease.Linear))
            .MoveY(Lid, (Burst, 0), (Opened, 900, Ease.Linear))
            .Turn(Lid, (Burst, 0), (Opened, -50))
            .Fade(Lid, (Burst + 0.1f, 1), (Opened, 0))
            .Animate("Confetti", Channel.Active, (Burst - 0.01f, 0), (Burst, 1))
            .Fade("Light", (Burst, 0), (Opened, 1))
            .Scale("Continue", (Burst, 0), (Opened, 1, Ease.OutBack));

    // Once as it lands, and once more as it gathers itself to burst.
    private static CurveKey[] Squash(float sign) =>
        [
            (Landed, 1),
            (Landed + 0.06f, 1 + 0.14f * sign),
            (0.52f, 1),
            (0.88f, 1),
            (Burst - 0.03f, 1 + 0.2f * sign),
            (Burst + 0.05f, 1 - 0.1f * sign),
            (Opened, 1),
        ];

    private static SceneObject Confetti()
    {
        var paper = new ParticleEffect
        {
            Picture = ParticlePictures.Confetti,
            Colors = [Palette.Coral, Palette.Gold, Palette.Violet, Palette.Energy, Palette.Go, Color.White],
            Burst = 44,
            Area = new(300, 40),
            Direction = (55, 125),
            Speed = (900, 2300),
            Gravity = 1300,
            Drag = 2.2f,
            Size = (30, 48),
            Spin = (-300, 300),
            Flutter = (1, 3),
            Lifetime = (1.3f, 2),
        };
        // Copies the paper effect and replaces only what is listed, so a change to the paper's
        // speed, gravity, drag or lifetime moves the stars too. Together the two effects throw 54
        // pieces, 44 of paper and 10 stars.
        var stars = paper with
        {
            Picture = ParticlePictures.Star,
            Colors = [Palette.Gold, Palette.PaleGold],
            Burst = 10,
            Size = (50, 80),
            Flutter = 0,
        };
        return Particles("Confetti", paper, stars);
    }
}
