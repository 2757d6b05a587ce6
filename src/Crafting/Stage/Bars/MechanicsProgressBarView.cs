/*
 * Shows Model.Progress on a slider and answers the run's reaction events with short clips.
 * Template builds the bar and registers the clips under the names that OnMechanicsEvent later
 * plays, and OnBind ties visibility, value and events to the model.
 */
namespace Velmora.Crafting;

/// <summary>How far an untimed run has come. It jumps for good news and shakes for bad.</summary>
public sealed class MechanicsProgressBarView : BindableComponent<Mechanics>
{
    private const string Good = "Good";
    private const string Bad = "Bad";
    private const string Done = "Done";

    public Planimator Planimator = null!;
    public Slider ProgressBar = null!;

    public static SceneObject Template()
    {
        var view = new MechanicsProgressBarView();
        return StageLayout
            .BarSlot(
                "ProgressBarView",
                Ui.ProgressBar("Bar", Palette.Go, StageLayout.BarWidth)
                    .As(out view.ProgressBar)
                    .Holding(Ui.Capsule("Flash", Color.White).Filling())
            )
            .Animated(
                Flashing(new Clip(Good).Scale("Bar", (0, 1), (0.08f, 1.03f, Ease.OutQuad), (0.3f, 1)), 0.25f),
                Flashing(Motions.Shake(Bad, "Bar"), 0),
                Flashing(
                    new Clip(Done).Scale("Bar", (0, 1), (0.12f, 1.08f, Ease.OutQuad), (0.5f, 1, Ease.OutBack)),
                    0.8f
                )
            )
            .As(out view.Planimator)
            .With(view);

        // Adds a flash that peaks at 0.08 and is gone when the clip ends; Length is read after the
        // scale keys are in, so for Good it is 0.3. The shake passes a brightness of 0, which
        // keeps the overlay clear while it plays.
        static Clip Flashing(Clip clip, float brightness) =>
            clip.Fade("Bar/Flash", (0, 0), (0.08f, brightness), (clip.Length, 0));
    }

    /// <summary>Whether something else has the bar's place: the result, or the clock.</summary>
    public bool IsActive() => Model.ProgressVisibleLock.Get() || Model.Config.IsTimerMechanics();

    protected override void OnBind()
    {
        // IsActive is true when the bar must give way, hence the inverted binding; the method of
        // that name in MechanicsTimeBarView has the opposite sense.
        BindActiveInvert(Model.ProgressVisibleLock, this, IsActive);
        BindSlider(Model.Progress, Model.Progress.Get, ProgressBar, minValue: 0);
        BindEvents(Model.Events, OnMechanicsEvent);
        // Every clip starts with the flash at 0, so this keeps the white overlay from covering the
        // bar before the first reaction.
        Planimator.Sample01(0);
    }

    private void OnMechanicsEvent(MechanicsEvent type, object payload)
    {
        switch (type)
        {
            case MechanicsEvent.DoneProgressReaction:
                Planimator.Play(Done);
                break;
            case MechanicsEvent.BadProgressReaction:
                React(Bad);
                break;
            case MechanicsEvent.GoodProgressReaction:
                React(Good);
                break;
        }
    }

    /// <summary>
    /// A repeat of the clip that is still playing is ignored, so quick successes don't keep
    /// restarting it, while a different reaction cuts in at once. Done skips this check and starts
    /// afresh each time.
    /// </summary>
    private void React(string state)
    {
        if (!Planimator.Playing || !Planimator.IsCurrentState(state))
            Planimator.Play(state);
    }
}
