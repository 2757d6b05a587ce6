/*
 * Builds a screen with two clips, one for the count of 3, 2, 1, Go and one for the time-up alarm,
 * and plays the one that the timer's state calls for. Template creates everything hidden and ties
 * clips and sounds together by the Countdown and End names, which OnBind uses again to start them.
 * The model's own method goes along as the callback of the animation.
 */
using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>Counts a timed run in, and calls it off when its time is up.</summary>
public sealed class MechanicsCountdownView : PlanimatorView<MechanicsTimer>
{
    private const string Countdown = "Countdown";
    private const string End = "End";
    private const float Beat = 0.7f;

    /// <summary>Above the model, which the player studies while it turns.</summary>
    private const float Top = -400;

    public static SceneObject Template()
    {
        var screen = Screen(
            nameof(MechanicsCountdownView),
            Number("3", Palette.Coral),
            Number("2", Palette.Gold),
            Number("1", Palette.Go),
            Headline("Go", 220).At(Pin.Top, 0, Top).Hidden(),
            Slab("Shade", Palette.Dim).Hidden(),
            Column(
                    10,
                    Icon("Clock", Icons.Clock, Palette.Cream, 220).Outlined(Palette.DarkWood, 12),
                    Headline("TimeUp", 160)
                )
                .Named("Alarm")
                .At(Pin.Center, 0, 120)
                .Hidden()
        );

        var countdown = new Clip(Countdown);
        screen.Animated(countdown, TimeUp());
        // The names serve as paths and set the order. The beats start at 0.1, 0.8, 1.5 and 2.2
        // seconds, each with its sound at the same moment.
        foreach (var (beat, path) in new[] { "3", "2", "1", "Go" }.Index())
        {
            Strike(countdown, path, beat * Beat + 0.1f);
            screen.Sounding(Countdown, path == "Go" ? "star" : "countdownTick", beat * Beat + 0.1f);
        }
        screen.Get<Planimator>().States[0].DefaultRange();
        return screen.Sounding(End, "timeUp").With(new MechanicsCountdownView());
    }

    /// <summary>
    /// A started run takes precedence over a failed one; in any other state nothing is played.
    /// </summary>
    protected override void OnBind()
    {
        if (Model.IsStarted)
            PlayAnimation(Countdown, Model.OnCountdownAnimationFinished);
        else if (Model.IsFailed)
            PlayAnimation(End, Model.OnFailedAnimationFinished);
    }

    private static SceneObject Number(string digit, Color color) =>
        Disc(digit, color.Lighter(0.18f), 290)
            .Shaded(color)
            .Outlined(Palette.Cream, 18)
            .Shadowed()
            .At(Pin.Top, 0, Top)
            .Holding(OutlinedCaption("Digit", 200).Outlined(color.Darker(0.8f), 14).Saying(digit))
            .Hidden();

    /// <summary>
    /// The item is shown for 0.02 seconds less than a beat, so it is gone before the next one
    /// appears.
    /// </summary>
    private static void Strike(Clip clip, string path, float at) =>
        clip.Flash(path, at, at + Beat - 0.02f)
            .Scale(path, (at, 0.2f), (at + 0.28f, 1, Ease.OutBack), (at + 0.5f, 1), (at + Beat, 0, Ease.InBack))
            .Turn(path, (at, 24), (at + 0.35f, 0, Ease.OutBack));

    /// <summary>
    /// Both objects are built hidden, so the clip has to activate them at time 0 before their fade
    /// and scale can be seen.
    /// </summary>
    private static Clip TimeUp() =>
        new Clip(End)
            .Animate("Shade", Channel.Active, (0, 1))
            .Animate("Alarm", Channel.Active, (0, 1))
            .Fade("Shade", (0, 0), (0.2f, 0.7f), (1.35f, 0.7f), (1.6f, 0))
            .Scale("Alarm", (0, 0), (0.3f, 1, Ease.OutBack), (1.35f, 1), (1.6f, 0, Ease.InBack))
            .Turn("Alarm/Clock", [(0.2f, 0), .. Enumerable.Range(1, 8).Select(Ring), (1, 0)]);

    /// <summary>
    /// Swings 1 to 8 fall at 0.28 to 0.84 seconds, odd ones to -16 and even ones to 16, before the
    /// clock comes to rest at 1.
    /// </summary>
    private static CurveKey Ring(int swing) => (0.2f + swing * 0.08f, swing % 2 == 0 ? 16 : -16);
}
