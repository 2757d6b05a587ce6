/*
 * Builds the slide bar with its sparkles and tutorial hand, and the clips that
 * OrderSectionLockView plays by name. Labels, slider and planimator reach the view through As(out
 * ...). The clips reach their parts by path, so the names in the tree and the path constants have
 * to change together.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The slide bar of a closed shelf, with its two hints: a glint for every day, and a hand for the first time.</summary>
internal static class OrderLockTemplate
{
    private const float Width = 760;
    private const string Bar = "Bar";
    /// <summary>
    /// Run and Knob are names from inside SlideBar, so this path depends on how that helper builds
    /// the bar.
    /// </summary>
    private const string Knob = "Bar/Run/Knob";

    public static SceneObject Build()
    {
        var view = new OrderSectionLockView();
        var bar = SlideBar(
            Bar,
            Width,
            Star("Star", 92),
            Spring(),
            Caption("LockedText", 44).Colored(Palette.Biscuit).As(out view.LockedText),
            Caption("UnlockText", 44).Colored(Palette.Cream).As(out view.UnlockText),
            Spring(),
            Star("Price", 48),
            Caption("Fame", 52).Colored(Palette.Sunshine).As(out view.Fame)
        );
        // Sparkles and hand start hidden; the clips that need them switch them on with an Active
        // key at time 0.
        return Piece("Lock")
            .Sized(Width + 40, 140)
            .Holding(
                bar.Raised(Palette.Shadow, 8).As(out view.Slider),
                Particles("Sparkles", Sparkles()).Hidden(),
                TutorHand.Build(200).At(Pin.Left, 80, -10).Tilted(14).Hidden()
            )
            .Animated(new Clip("Idle"), Beckon("UnlockReadyCommon"), Demonstrate(), SpringOpen())
            .As(out view.Planimator)
            .With(view);
    }

    /// <summary>
    /// Nudges the knob 44 units and lets it bounce back by 1 second. The loop lasts 1.8, so with
    /// the 0.2 before the first move the knob rests for a full second between nudges.
    /// </summary>
    private static Clip Beckon(string name) =>
        new Clip(name) { Loops = true }
            .MoveX(Knob, (0.2f, 0), (0.45f, 44, Ease.OutQuad), (1, 0, Ease.OutBounce))
            .Turn($"{Knob}/Star", (0.2f, 0), (0.45f, -40, Ease.OutQuad), (1, 0, Ease.OutBounce))
            .Lasting(1.8f);

    /// <summary>
    /// Lays the hand over Beckon's loop. It is pressed down by 0.25 seconds, travels 640 units by
    /// 1.25 and has faded by 1.55, so its jump back to the start at 1.8 is not seen.
    /// </summary>
    private static Clip Demonstrate() =>
        Beckon("UnlockReady")
            .Animate(TutorHand.Name, Channel.Active, (0, 1))
            .Fade(TutorHand.Name, (0, 0), (0.15f, 1), (1.3f, 1), (1.55f, 0))
            .Scale(TutorHand.Name, (0, 1.15f), (0.25f, 0.92f), (1.25f, 0.92f), (1.5f, 1.1f))
            .MoveX(TutorHand.Name, (0.25f, 0), (1.25f, Width - 120));

    /// <summary>
    /// The bar is gone by 0.34 seconds, but the clip lasts 0.55, the longest life of a sparkle, so
    /// the burst can end before the view's callback runs.
    /// </summary>
    private static Clip SpringOpen() =>
        new Clip(OrderSectionLockView.UnlockState)
            .Scale(Bar, (0, 1), (0.1f, 1.08f, Ease.OutQuad), (0.34f, 0, Ease.InCubic))
            .Animate("Sparkles", Channel.Active, (0, 1))
            .Lasting(0.55f);

    private static ParticleEffect Sparkles() =>
        new()
        {
            Picture = ParticlePictures.Star,
            Colors = [Palette.Gold, Color.White, Palette.Gold.Lighter(0.4f)],
            Burst = 26,
            Area = new(Width, 80),
            Speed = (200, 600),
            Size = (36, 70),
            Drag = 4,
            Spin = (-240, 240),
            Lifetime = (0.35f, 0.55f),
        };
}
