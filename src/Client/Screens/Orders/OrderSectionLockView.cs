/*
 * Runs the bar that opens a closed section. Drags come in through OnDrag, and values from the
 * model's SliderBackVal through FollowTwin, which keeps bars of the same section in step. Both
 * call CheckUnlock, which at the threshold tells the model, slides the bar to its end, plays the
 * unlock clip and finishes in FinishUnlock. The unlocking flag covers that whole stretch and shuts
 * out further input. An OnStartUnlock is followed by OnUnlock, or by OnDismissUnlock if the view
 * is unbound first.
 */
namespace Velmora.Client;

/// <summary>The bar across a closed shelf: it names the fame it wants, and then slides open.</summary>
public sealed class OrderSectionLockView : BindableComponent<OrderSection>
{
    public const string UnlockState = "RewardUnlockShow";

    public Label Fame = null!;
    public Label LockedText = null!;
    public Label UnlockText = null!;
    public Slider Slider = null!;
    public float SliderThreshold = 0.5f;
    public float SliderTime = 0.5f;
    public Ease SliderEase = Ease.OutBounce;
    public Planimator Planimator = null!;

    /// <summary>True for as long as the section holds the input lock.</summary>
    private bool unlocking;

    /// <summary>The hint that is playing, if any.</summary>
    private string? hint;

    /// <summary>
    /// A bar released too early, say at 0.3, slides back and takes its twins along; the model hears
    /// of the dismissal only when it has arrived.
    /// </summary>
    public void OnSliderEndDrag()
    {
        if (!unlocking && Slider.Value < SliderThreshold)
            SlideTo(Slider.Min, MoveWithTwins).Then(Model.OnDismissUnlock);
    }

    protected override void OnBind()
    {
        BindActiveInvert(Model.Claimed, Object);
        Slider.Changed += OnDrag;
        Slider.Released += OnSliderEndDrag;
        Slider.Interactable = !Model.Locked;
        Fame.Text = Model.Info is { } info ? IntToString(info.unlock) : "";
        LockedText.SetActive(Model.Locked);
        UnlockText.SetActive(Model.IsUnlockable);
        if (Model.IsUnlockable)
            PlayHint();
        else
            Planimator.Sample01(0);
        BindToHolder(Model.SliderBackVal, FollowTwin);
    }

    /// <summary>
    /// Leaving in the middle of an unlock gives the input lock back through OnDismissUnlock.
    /// Leaving with the bar merely moved sends the twins back to 0.
    /// </summary>
    protected override void OnUnbind()
    {
        Slider.Changed -= OnDrag;
        Slider.Released -= OnSliderEndDrag;
        Tweens.Cancel(Slider.Object);
        if (unlocking)
            Model.OnDismissUnlock();
        else if (Slider.Value != 0)
            Model.OnSliderMoved(0);
        (unlocking, hint) = (false, null);
        Slider.SetSilently(0);
        // Has to come after the flag is cleared, because stopping calls FinishUnlock, which would
        // otherwise report an unlock right after the dismissal.
        Planimator.Stop();
    }

    // The tutorial asks for its own hint only once the shelves are on screen.
    protected override void OnUpdate()
    {
        if (hint is not null && hint != Model.Manager.UnlockHintAnimation)
            PlayHint();
    }

    private void PlayHint() => Planimator.Play(hint = Model.Manager.UnlockHintAnimation);

    private void OnDrag(float value)
    {
        if (unlocking)
            return;
        // A new drag takes over from a bar that is still sliding back, so that the two do not both
        // set its value.
        Tweens.Cancel(Slider.Object);
        // Comes before OnSliderMoved, so that once an unlock has begun, FollowTwin ignores a value
        // that returns through SliderBackVal.
        CheckUnlock(value);
        Model.OnSliderMoved(value);
    }

    /// <summary>
    /// Sets the slider silently, because a Changed event would reach OnDrag and cancel the very
    /// tween that is moving the bar.
    /// </summary>
    private void MoveWithTwins(float value)
    {
        Slider.SetSilently(value);
        Model.OnSliderMoved(value);
    }

    private void FollowTwin(float value)
    {
        if (unlocking)
            return;
        Slider.SetSilently(value);
        CheckUnlock(value);
    }

    /// <summary>
    /// The threshold itself counts: at the default 0.5 a value of 0.5 starts the unlock and 0.49
    /// does not.
    /// </summary>
    private void CheckUnlock(float value)
    {
        if (value < SliderThreshold || !Model.IsUnlockable)
            return;
        (unlocking, hint) = (true, null);
        Model.OnStartUnlock();
        Slider.Interactable = false;
        Planimator.Sample01(0);
        // Moves this bar alone; the model gets no OnSliderMoved during the last stretch.
        SlideTo(Slider.Max, Slider.SetSilently).Then(SpringOpen);
    }

    private void SpringOpen()
    {
        OrvikSoundsApi.Instance.Play("unlock");
        Planimator.Play(UnlockState, FinishUnlock);
    }

    // Stopping the animator calls this too.
    private void FinishUnlock()
    {
        if (!unlocking)
            return;
        unlocking = false;
        Model.OnUnlock();
    }

    /// <summary>
    /// Replaces whatever slide is under way, and takes SliderTime however far the bar has to go.
    /// </summary>
    private Tween SlideTo(float end, Action<float> move)
    {
        Tweens.Cancel(Slider.Object);
        return Tweens.Value(Slider.Object, Slider.Value, end, SliderTime, move).With(SliderEase);
    }
}
