/*
 * Runs the result screen from binding to leaving. OnBind fills in the score, buttons and rewards,
 * resets the bar and starts one of two entrances. The star entrance goes on through FillBar and
 * RevealStars, the losing one has no such steps, and both end by telling the model that the
 * animation is finished. Continue, the back action and a finished replay all go out through Leave,
 * which plays a hide clip and then calls the model. Clip completions pass through Play, which
 * drops them once the view is unbound.
 */
namespace Velmora.Crafting;

/// <summary>The result of a run: a bar that fills, the stars one by one, and what the player may do next.</summary>
public sealed class MechanicsCompletedView : BindableComponent<MechanicsClientAdapter>
{
    /// <summary>
    /// These name the clips that CompletedTemplate builds, so the screen and the view must share
    /// them.
    /// </summary>
    public const string ShowStars = "ShowStars";
    public const string ShowLose = "ShowLose";
    public const string ShowDoubleRewards = "ShowDoubleRewards";
    public const string HideByRestart = "HideByRestart";
    public const string HideByContinue = "HideByContinue";

    public Button ContinueButton = null!;
    public Button PhotoButton = null!;
    public Button ReplayButton = null!;
    public Button ReturnEnergy = null!;
    public Button DoubleRewardButton = null!;
    public Planimator Planimator = null!;

    public StarRewardsAdapter Stars = null!;
    public ResourceHolderView StarsReward = null!;
    public ResourceHolderView Reward = null!;
    public SceneObject LosingTextHolder = null!;
    public SceneObject Confetti = null!;

    public Slider Scrollbar = null!;
    public SceneObject ScrollbarFx = null!;
    public FilledGraphic ProgressFill = null!;
    public SoundSource ProgressAudioSource = null!;
    public Color ColorFame = Palette.Gold;
    public Color ColorDefault = Palette.Energy;

    public SceneObject StepsTaskHolder = null!;
    public ResultPaintTaskView PaintTaskView = null!;
    public SceneObject ThresholdsHolder = null!;
    public Label Threshold0 = null!;
    public Label Threshold1 = null!;
    public Label Threshold2 = null!;
    public Label TotalSteps = null!;
    public Label CriterionType = null!;

    /// <summary>Stands in for the score of a run in which no star could be lost.</summary>
    public SceneObject Unscored = null!;

    // Seconds.
    public float WaitBeforeProgress = 1;
    public float ScrollbarAnimationTime = 1;
    public float WaitBeforeStar = 1;

    public float ProgressSoundPitchFrom = 0.9f;
    public float ProgressSoundPitchTo = 1.2f;

    /// <summary>A hide is playing. Any other state would take its place, and the screen would never leave.</summary>
    private bool leaving;

    private Mechanics Run => Model.Mechanics;

    /// <summary>
    /// While exit is disabled, back is refused with false. Otherwise it acts as the Continue button
    /// and returns true, even if a hide is already playing and Leave therefore does nothing.
    /// </summary>
    public override bool HandleBack()
    {
        if (Run.ExitDisabled.Get())
            return false;

        OnClickContinueButton();
        return true;
    }

    /// <summary>
    /// The delay belongs to this view's Object, so OnUnbind can cancel it before the bar starts.
    /// </summary>
    public void PlayShowStars() => Play(ShowStars, () => Tweens.Delay(Object, WaitBeforeProgress, FillBar));

    public void PlayShowLose() => Play(ShowLose, Model.OnMechanicsCompletedViewAnimationFinished);

    public void OnClickContinueButton() => Leave(HideByContinue, Model.OnCompletedViewContinue);

    // A replayed run brings its result with the flag still set, which is no call for another replay.
    public void OnReplayChange(Holder<bool> holder, bool newValue, bool oldValue)
    {
        if (IsBound() && newValue && !oldValue)
            Leave(HideByRestart, Model.OnCompletedViewReplayReady);
    }

    /// <summary>
    /// Stop runs the completion of the entrance it cuts off, and that completion starts the bar.
    /// The leaving check comes first because stopping a hide would call the model before the screen
    /// has gone.
    /// </summary>
    public void OnRewardDoubledChange(bool doubled)
    {
        if (!doubled || leaving)
            return;

        // An entrance that is cut short still has to go on to the bar and the stars.
        Planimator.Stop();
        Planimator.Play(ShowDoubleRewards);
    }

    public void OnProgressBarValueChange(float value)
    {
        // The value runs from 0 to 1 along the bar, and the pitch rises with it: at 0.5 it is
        // 1.05, midway between 0.9 and 1.2.
        ProgressAudioSource.Pitch = Scalar.Lerp(ProgressSoundPitchFrom, ProgressSoundPitchTo, value);
        Scrollbar.Value = value;
    }

    protected override void OnBind()
    {
        // Leave sets this flag and nothing else clears it, so a view that is bound again could not
        // be left without this line.
        leaving = false;
        ShowTask();
        BindButtons();
        BindRewards();

        // The reset comes before the entrance, so that a view bound again does not open with the
        // last run's bar.
        Scrollbar.Value = 0;
        ScrollbarFx.Active = false;
        Planimator.Sample01(0);
        if (Model.Config.IsTimerMechanics() && Run.Timer.IsFailed)
            PlayShowLose();
        else
            PlayShowStars();
    }

    protected override void OnUnbind()
    {
        // The tweens are cancelled last, so a delay started by a completion that Stop calls is
        // removed as well. The star delays hang on the adapter's Object and are cancelled in its
        // own OnUnbind.
        Planimator.Stop();
        ProgressAudioSource.Stop();
        Tweens.Cancel(Object);
    }

    /// <summary>
    /// Two separate choices are made here: paint task or steps task, and measured or unscored. The
    /// unscored label lies inside the steps holder, so a paint run does not show it even when it
    /// has no thresholds. The limit and progress texts are asked for only when there are
    /// thresholds.
    /// </summary>
    private void ShowTask()
    {
        var painted = Model.Config.Mechanics == MechanicsType.Paint;
        BindBindable(painted ? Run : null, PaintTaskView);
        PaintTaskView.SetActive(painted);
        StepsTaskHolder.Active = !painted;

        var measured = Model.HasThresholds();
        ThresholdsHolder.Active = measured;
        Unscored.Active = !measured;
        TotalSteps.SetActive(measured);
        CriterionType.SetActive(measured);
        if (!measured)
            return;

        Threshold0.Text = Model.GetThreshold0String();
        Threshold1.Text = Model.GetThreshold1String();
        Threshold2.Text = Model.GetThreshold2String();
        TotalSteps.Text = Model.GetProgressString();
        CriterionType.Text = Model.Config.OrderMechanicsType.GetCriteriaTypeText() ?? "";
    }

    private void BindButtons()
    {
        BindActiveInvert(Run.ShareDisabled, PhotoButton);
        BindAdsPlacement(Model.VideoPlacementReplay, ReplayButton);
        BindAdsPlacement(Model.VideoPlacementReturnEnergy, ReturnEnergy);
        BindAdsPlacement(Model.VideoPlacementDoubleReward, DoubleRewardButton);
        BindToHolder(Model.Replaying, OnReplayChange);
        BindToHolder(Model.RewardDoubled, OnRewardDoubledChange);
        BindClick(PhotoButton, Run.OnMakePhoto);
        BindClick(ContinueButton, OnClickContinueButton);
    }

    private void BindRewards()
    {
        // Stars decide between confetti and the losing text, whereas OnBind picks the entrance by
        // the failed timer.
        var won = Run.ResultStars.Get() > 0;
        (Confetti.Active, LosingTextHolder.Active) = (won, !won);

        BindBindable(Model.Stars, Stars);
        // Binding poses a won star as already landed. Rewinding must therefore come after it, or
        // the stars would be seen before the bar has filled.
        Stars.Sample01ForStars(AnimationNames.Show);
        BindBindable(Model.Reward, Reward);
        BindBindable(Model.StarsReward, StarsReward);

        // Fame gets its own colour and every other resource type the default one. The fill runs
        // from a lighter shade into that colour.
        var color = Model.StarsReward.type == ResourceType.Fame ? ColorFame : ColorDefault;
        (ProgressFill.Color, ProgressFill.EndColor) = (color.Lighter(0.25f), color);
    }

    private void FillBar()
    {
        ScrollbarFx.Active = true;
        OnProgressBarValueChange(0);
        ProgressAudioSource.Play();
        Tweens
            .Value(Object, 0, Run.GetResultProgressValue(), ScrollbarAnimationTime, OnProgressBarValueChange)
            .Then(RevealStars);
    }

    private void RevealStars()
    {
        ProgressAudioSource.Stop();
        ScrollbarFx.Active = false;
        // Each star waits one interval more than the one before, and the first waits one too. The
        // model is told right after the stars are scheduled, not when the last has landed.
        Stars.Animate(WaitBeforeStar, WaitBeforeStar);
        Model.OnMechanicsCompletedViewAnimationFinished();
    }

    /// <summary>
    /// The first caller wins. If Continue is pressed while the hide for a replay is playing, the
    /// call is dropped together with its follow-up, so the model hears of one exit only. Without a
    /// running background the rays step is skipped.
    /// </summary>
    private void Leave(string state, Action then)
    {
        if (leaving)
            return;

        leaving = true;
        if (World.Running<BackgroundView>() is [var background, ..])
            background.PlayShow();
        Play(state, then);
    }

    // Stopping the animator at unbinding calls whatever completion it still has.
    private void Play(string state, Action then) =>
        Planimator.Play(
            state,
            () =>
            {
                if (IsBound())
                    then();
            }
        );
}
