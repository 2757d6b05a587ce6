/*
 * Builds the energy bar, the fame counter and the sound button, and hands each view its parts
 * through As as the tree grows. The energy bar is one large button that holds the progress, the
 * amount, two badges and a timer. It carries the four clips that EnergyBarView plays by name, and
 * these find their targets by paths from the bar's outer piece. SoundSwitch also serves the town
 * screen.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The look of the <see cref="HudView"/>, and the states of its energy bar.</summary>
internal static class HudTemplate
{
    /// <summary>The height that everything is centred on, from the top of the screen.</summary>
    private const float Line = -96;

    /// <summary>
    /// Paths from the Energy piece down, built from the names used in EnergyBar, so a rename there
    /// has to be repeated here.
    /// </summary>
    private const string Bar = "Bar";
    private const string Symbol = "Bar/Bolt";
    private const string Alarm = "Bar/Alarm";
    private const string Offline = "Bar/Offline";

    public static SceneObject Build()
    {
        var view = new HudView();
        return Screen(
                nameof(HudView),
                EnergyBar().At(Pin.TopLeft, 280, Line).As(out view.EnergyBarView),
                FameCounter(out view.FameIcon).At(Pin.TopRight, -300, Line).As(out view.FameView),
                SoundSwitch().As(out view.SoundButton)
            )
            .With(view);
    }

    /// <summary>The town has one too, in the same place.</summary>
    public static SceneObject SoundSwitch()
    {
        // Both images are built here, and SoundButton decides which one is active. The button sits
        // at -96 - 6 = -102, slightly below the line of the other parts.
        var view = new SoundButton();
        return RoundButton(
                "Sound",
                100,
                Icon("On", Icons.Sound, Palette.Teal, 58).PoppingIn().As(out view.OnImage),
                Icon("Off", Icons.Muted, Palette.Berry, 58).PoppingIn().As(out view.OffImage)
            )
            .At(Pin.TopRight, -86, Line - 6)
            .As(out view.Button)
            .With(view);
    }

    private static SceneObject FameCounter(out Graphic icon)
    {
        var view = new ResourceView();
        // The star goes out twice: to the counter's own view, and through the out parameter to
        // HudView.FameIcon, which MainScreens registers as an element.
        var star = Star("Star", 124).As(out view.Icon).As(out icon);
        return Counter("Fame", star).As(out view.Text).With(view);
    }

    private static SceneObject EnergyBar()
    {
        var view = new EnergyBarView();
        var track = ProgressBar("Track", Palette.Energy, 400, 96).As(out view.Slider);
        track.Find("Track")!.Filling(new(44, 16, 88, 16));

        // The bar is a control of its own, and would keep the pointer from the button around it.
        view.Slider.TakesOwnArea = false;

        // Alarm starts with alpha 0 and is made visible by the Warning clip. The More and Offline
        // badges share one place; Offline comes later and so covers More once NoInternet switches
        // it on.
        var bar = Box(
            Bar,
            track,
            Capsule("Alarm", Palette.Berry.WithAlpha(0.6f)).With(new Group { Alpha = 0 }),
            Row(2, Caption("Amount", 52).As(out view.Text), Caption("Max", 38).As(out view.MaxText))
                .At(Pin.Center, -12, 1),
            Badge("More", Icons.Plus, Palette.Go, 62).At(Pin.Right, -47, 3),
            Badge("Offline", Icons.Exclamation, Palette.Berry, 66).At(Pin.Right, -47, 3).Hidden(),
            Bolt("Bolt", 132).At(Pin.Left, 18, 2).With(new Group()).As(out view.Icon)
        );
        // The timer stands beside the bar and not inside it, so the bounce and the shake, which
        // act on the bar, leave the countdown still.
        var timer = Capsule("Timer", Palette.DarkWood.WithAlpha(0.88f))
            .Sized(186, 54)
            .At(Pin.Bottom, -12, -28)
            .As(out view.Timer)
            .Holding(
                Icon("Clock", Icons.Clock, Palette.Energy, 34).At(Pin.Left, 32),
                Caption("Time", 36).Colored(Palette.Cream).Filling(new(52, 0, 12, 0)).As(out view.TimerText)
            );
        // The Normal clip is empty but has to exist, since EnergyBarView samples and plays it by
        // name when the time is synced.
        return Piece("Energy")
            .Sized(400, 96)
            .With(new Button { PressedScale = 0.96f })
            .As(out view.Button)
            .Holding(bar, timer)
            .Animated(new Clip(EnergyBarView.Normal), NoInternet(), Lose(), Warning())
            .As(out view.Planimator)
            .With(view);
    }

    /// <summary>
    /// Ends with the badge on and the bolt turned by 24, a look that is held and not returned from
    /// within the clip.
    /// </summary>
    private static Clip NoInternet() =>
        Motions
            .Grow(EnergyBarView.NoInternet, Offline)
            .Animate(Offline, Channel.Active, (0, 1))
            .Turn(Symbol, (0, 0), (Motions.Slow, 24, Ease.OutBack));

    /// <summary>
    /// The bolt shrinks to 0.6 and turns by 22 within 0.12 s, then is back at 1 and 0 by 0.45 s, so
    /// the clip ends in the resting pose.
    /// </summary>
    private static Clip Lose() =>
        Motions
            .Bounce(EnergyBarView.EnergyLose, Bar)
            .Scale(Symbol, (0, 1), (0.12f, 0.6f, Ease.OutQuad), (0.45f, 1, Ease.OutBack))
            .Turn(Symbol, (0, 0), (0.12f, 22), (0.45f, 0, Ease.OutBack));

    /// <summary>
    /// The alarm flashes twice: full at 0.1 s, down to 0.2 at 0.25 s, full again at 0.4 s and gone
    /// at 0.7 s.
    /// </summary>
    private static Clip Warning() =>
        Motions
            .Shake(EnergyBarView.EnergyWarning, Bar)
            .Fade(Alarm, (0, 0), (0.1f, 1), (0.25f, 0.2f), (0.4f, 1), (0.7f, 0));
}
