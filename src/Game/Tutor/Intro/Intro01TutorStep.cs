/*
 * Script resets progress, waits for the letter to be closed, starts a run with this step as its
 * client, and leads the player to the continue button. The run reports back through the Mechanics
 * methods, and MechanicsOnFinished adds the fame and switches to the orders. If the run exits on a
 * load error, a second routine starts it again while Script goes on waiting for the completed
 * view.
 */
namespace Velmora.Game;

/// <summary>The opening letter, and a first run that costs nothing and belongs to no order.</summary>
public class Intro01TutorStep : TutorStep, IMechanicsClient
{
    private const int FameReward = 3;

    public void OnLetterOk() => ViewHide(OrvikViewType.Tutor_TutorLetterView);

    public MechanicsClientType MechanicsGetClientType() => MechanicsClientType.Tutorial;

    public bool MechanicsIsReplayEnabled() => false;

    public bool MechanicsIsReturnEnergyEnabled() => false;

    public bool MechanicsIsDoubleRewardEnabled() => false;

    public bool MechanicsForceMaxStars() => false;

    /// <summary>
    /// Sets only the type of the stars. The fame itself is added in MechanicsOnFinished, as a fixed
    /// amount that does not depend on the stars earned.
    /// </summary>
    public void MechanicsOnCompleted(int stars, int[] rewards, ref ResourceType starType) =>
        starType = ResourceType.Fame;

    public void MechanicsOnRewardDoubled() { }

    public void MechanicsOnExit()
    {
        // Exits without the error view need no retry and are ignored.
        if (IsViewShown(OrvikViewType.Dlc_DlcErrorView))
            Run(RetryAfterLoadError());
    }

    public void MechanicsOnFinished()
    {
        Views.SetMode(OrvikViewMode.Orders);
        Metrics.Add(ResourceType.Fame, FameReward, TransactionType.TutorOrderFinished, this);
    }

    protected override IEnumerable<TutorWait> Script()
    {
        ForgetEarlierAttempts();
        Views.SetMode(OrvikViewMode.Main);
        Hold(Mechanics.ExitDisabled, Mechanics.HelpDisabled, Mechanics.ShareDisabled, Mechanics.ProgressVisibleLock);
        Hold(Views.MenuButtonsEnabled, Views.HudHidden, Views.MenuHidden);

        ViewShow(OrvikViewType.Tutor_TutorLetterView);
        Decorate(OrvikViewComponentType.Tutor_TutorLetterView_OkButton, bounce: true, inputUnlock: true);
        yield return ViewAwaitHide(OrvikViewType.Tutor_TutorLetterView);
        RemoveDecorations();
        StepCompleted(1);

        StartRun();
        yield return ViewAwaitShow(OrvikViewType.Mechanics_MechanicsCompletedView);
        // The run can be over before this step resumes. There is then no button to point at and no
        // hiding to wait for, but the milestone below still counts.
        if (!IsRunFinished)
        {
            Deactivate(OrvikViewComponentType.Mechanics_MechanicsCompletedView_PhotoButton);
            Deactivate(OrvikViewComponentType.Mechanics_MechanicsCompletedView_ReplayButton);
            Decorate(
                OrvikViewComponentType.Mechanics_MechanicsCompletedView_ContinueButton,
                bounce: true,
                inputUnlock: true
            );
            yield return ViewAwaitHide(OrvikViewType.Mechanics_MechanicsCompletedView);
        }
        StepCompleted(2);
        Passivate();
    }

    /// <summary>A player who quit during this step gets its lesson again, and its fame only once.</summary>
    private void ForgetEarlierAttempts()
    {
        // Clears the whole balance, so fame of 3 from an earlier attempt becomes 0 and ends at 3
        // again, not 6. Fame from any other source would be lost too, so this belongs only at the
        // very start of the game.
        Metrics.Resources.Fame.Clear();
        Metrics.DirtySet();
        Mechanics.completedMechanicsTypes.Clear();
        Mechanics.DirtySet();
        Manager.ClearCompleted();
    }

    /// <summary>The menu is hidden, so another try is the only way on.</summary>
    private IEnumerable<TutorWait> RetryAfterLoadError()
    {
        // Waits for the player to close the error first. If the new run fails the same way,
        // MechanicsOnExit leads back here, with no limit on the tries.
        yield return ViewAwaitHide(OrvikViewType.Dlc_DlcErrorView);
        StartRun();
    }

    private void StartRun()
    {
        // Model, material, fragments and seed come from TutorInfo, so a retry uses the same ones.
        // The background is picked anew each time, to suit the material.
        var material = Manager.MaterialInfoSet.GetById(TutorInfo.MechanicAssembleMaterial);
        Mechanics.StartMechanics(
            new MechanicsConfig
            {
                Client = this,
                Payload = this,
                OrderMechanicsType = OrderMechanicsType.Assemble_Default,
                Model = Manager.ModelInfoSet.GetById(TutorInfo.MechanicAssembleModel),
                Material = material,
                Background = Manager.OrderGenerator.SelectRandomBackground(material),
                AssembleFragments = TutorInfo.MechanicAssembleFragments,
                RandomSeed = TutorInfo.MechanicAssembleRandomSeed,
            }
        );
    }
}
