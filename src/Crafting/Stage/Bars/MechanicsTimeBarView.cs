/*
 * Shows a MechanicsTimer as a draining bar with a clock, an alarm overlay and threshold stars.
 * Template builds the parts; OnBind resets them, attaches the stars and, if the bar is active,
 * polls the timer every RefreshSeconds. Two clips alternate: Countdown loops, and Blink plays once
 * and returns to Countdown through OnTimerStarted.
 */
namespace Velmora.Crafting;

/// <summary>The time left in a timed run, with a star at each moment that costs one. It blinks near the end.</summary>
public sealed class MechanicsTimeBarView : BindableComponent<MechanicsTimer>
{
    private const string Countdown = "Countdown";
    private const string Blink = "Blink";
    private const float RefreshSeconds = 0.1f;

    public Slider TimeBar = null!;
    public MechanicsTimeThresholdView[] TimeThresholds = [];
    public Planimator Animation = null!;

    public static SceneObject Template()
    {
        var view = new MechanicsTimeBarView();
        // Stored in an array because the marks are used twice, for their views and as children of
        // the bar; a lazy query would build a second set, and the bound views would not be the
        // ones on screen.
        SceneObject[] marks = [.. Enumerable.Range(0, 3).Select(_ => MechanicsTimeThresholdView.Template())];
        view.TimeThresholds = [.. marks.Select(mark => mark.Get<MechanicsTimeThresholdView>())];

        return StageLayout
            .BarSlot(
                "TimeBarView",
                Ui.ProgressBar("Bar", Palette.Energy, StageLayout.BarWidth)
                    .As(out view.TimeBar)
                    .Holding(Ui.Capsule("Alarm", Palette.Berry).Filling())
                    .Holding(marks),
                Ui.Disc("Clock", Palette.Cream, 108)
                    .Raised(Palette.Biscuit, 7)
                    .At(Pin.Right, -16)
                    .Holding(Ui.Icon("Icon", Icons.Clock, Palette.Teal, 72))
            )
            .Animated(
                new Clip(Countdown) { Loops = true }
                    .Turn("Clock/Icon", (0, -8), (0.5f, 8), (1, -8))
                    .Fade("Bar/Alarm", (0, 0)),
                new Clip(Blink)
                    .Fade("Bar/Alarm", (0, 0), (0.12f, 0.75f, Ease.OutQuad), (0.5f, 0))
                    .Scale("Clock", (0, 1), (0.12f, 1.22f, Ease.OutQuad), (0.5f, 1))
            )
            .As(out view.Animation)
            .With(view);
    }

    public bool IsActive() => !Model.Model.ProgressVisibleLock.Get() && Model.Config.IsTimerMechanics();

    protected override void OnBind()
    {
        BindActive(Model.Model.ProgressVisibleLock, this, IsActive);

        // Full and calm for as long as a lesson holds the start back.
        TimeBar.Value = 1;
        Animation.Sample01(Countdown, 0);
        // Reads what the visibility binding above has settled, so it must stay below it. A bar
        // that is inactive at this point gets no timer callbacks.
        if (Object.Active)
        {
            BindToHolder(Model.State, OnTimerStarted);
            BindToHolder(Model.State, (_, _, _) => OnUpdateTimer(), RefreshSeconds);
        }

        // Pairs by index, so the timer has to supply a threshold for each of the three stars that
        // Template makes.
        for (var i = 0; i < TimeThresholds.Length; i++)
            BindBindable(Model.TimerThresholds[i], TimeThresholds[i]);
    }

    protected override void OnUnbind() => Animation.Stop();

    /// <summary>
    /// Also runs when a Blink ends, by which time the view may be unbound or the time used up; the
    /// conditions keep Countdown from starting then.
    /// </summary>
    private void OnTimerStarted()
    {
        if (Bindable.IsBoundOrBinding && Model.IsStarted && Model.TimerReminder > 0)
            Animation.Play(Countdown);
    }

    private void OnUpdateTimer()
    {
        // Comes before the IsStarted test so that a timer that has failed and is no longer started
        // still empties the bar.
        if (Model.IsFailed)
            TimeBar.Value = 0;
        if (!Model.IsStarted)
            return;

        // A fraction despite its name: the full bar set in OnBind is 1.
        TimeBar.Value = Model.TimerReminderInPercent;
        // Blink lasts 0.5 and the poll comes every 0.1, so without the check for a running Blink
        // each poll would restart it and it would never finish.
        if (Model.IsBlinking() && !(Animation.Playing && Animation.IsCurrentState(Blink)))
            Animation.Play(Blink, OnTimerStarted);
    }
}
