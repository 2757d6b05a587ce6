/*
 * Drives a run by calling its rules directly. StageMoves offers work until WorkIsDone, then a
 * finish, which lowers the result towards the wanted stars and reports completion; ResultMoves
 * then answers the result view. FinishCountdown is called from FinishAnimations for each countdown
 * on show, and completes a run whose time ran out.
 */
using System.Numerics;

namespace Velmora.Game.Tests;

// A run, reported to the rules as the 3D stage would report it.
public sealed partial class SimulatedPlayer
{
    private const int MostAttempts = 1000;

    private Mechanics Run => Player.Mechanics;

    private string RunName => Run.Config.Payload is Order order ? NameOf(order) : "teapot";

    /// <summary>
    /// An assembly counts as done one snap short of its fragments, so 10 fragments need 9 snaps;
    /// other mechanics need a progress of 1.
    /// </summary>
    private bool WorkIsDone =>
        Run.Config.Mechanics == MechanicsType.Assemble
            ? Run.Assemble.TotalSnapCount >= Run.Config.AssembleFragments - 1
            : Run.Progress.Get() >= 1;

    private IEnumerable<Move> StageMoves()
    {
        // Offers nothing while the run is over or locked; PlayUntil counts such turns as idle and
        // fails after too many in a row.
        if (Run.Completed.Get() || Run.LockInput.Get())
            yield break;
        if (!Run.ExitDisabled.Get() && Whim(0.05))
            yield return new Move($"leave {RunName}", Leave);
        yield return WorkIsDone ? new Move($"finish {RunName}", Finish) : new Move($"work on {RunName}", Work);
    }

    private IEnumerable<Move> ResultMoves(MechanicsClientAdapter result)
    {
        if (result.VideoPlacementReplay.Available.Get() && Whim(0.3))
            yield return new Move($"replay {RunName}", () => Replay(result));
        if (result.VideoPlacementReturnEnergy.Available.Get() && Whim(0.5))
            yield return new Move("ask the energy back", () => result.VideoPlacementReturnEnergy.ShowAds(null));
        // Depends on no whim, so there is a way on when both offers are passed over.
        yield return new Move(
            $"continue from {RunName}",
            result.OnCompletedViewContinue,
            OrvikViewComponentType.Mechanics_MechanicsCompletedView_ContinueButton
        );
    }

    private void Replay(MechanicsClientAdapter result)
    {
        // The ad has to be opened before its dialog can be answered, and the replay is reported
        // ready only after the reward.
        result.VideoPlacementReplay.ShowAds(null);
        game.Press("Reward");
        result.OnCompletedViewReplayReady();
    }

    private void Leave()
    {
        Run.OnExit();
        // A painting that is put back is judged again by the stage.
        if (Run.Paint.Completed.Get())
            Run.OnMechanicsCompleted();
    }

    private void Work()
    {
        switch (Run.Config.Mechanics)
        {
            // Stands ahead of the general case, so a pending turnover is dealt with before another
            // fragment is snapped.
            case MechanicsType.Assemble when Run.AssembleTurnoverBouncing.Get():
                Run.Assemble.OnRotateTurnover();
                break;
            case MechanicsType.Assemble:
                Run.Assemble.OnSnap(Vector3.Zero);
                Run.Assemble.OnFinishRotation();
                Run.OnFocusComplete();
                break;
            case MechanicsType.Paint:
                Assert.NotNull(Run.GetPaintUseText());
                Run.Paint.PercentProgress.Set(0);
                Run.Paint.PercentProgress.Set(100);
                Run.Paint.ReadyToComplete.SetTrue();
                break;
            case MechanicsType.Clean:
                Run.Clean.OnStart(Vector3.Zero);
                Run.Clean.PercentProgress.Set(0);
                Run.Clean.PercentProgress.Set(100);
                break;
        }
    }

    private void Finish()
    {
        // Next excludes its bound: with Stars at 3 a whim gives 0, 1 or 2, so a botched run aims
        // below the target.
        var stars = Whim(0.4) ? whims.Next(Stars) : Stars;
        if (Run.Config.Mechanics == MechanicsType.Paint)
            JudgePainting(stars);
        else
            DawdleDownTo(stars);

        // Out of time: the countdown's last animation ends the run.
        if (Run.ResultStars.Get() == 0)
            return;
        Run.Fire(MechanicsEvent.BeforeFinalFocus);
        Run.OnMechanicsCompleted();
    }

    private void JudgePainting(int stars)
    {
        var outcomes = Run.Paint.ResultInfoSet.Where(row => row.PaintMode == Run.Config.PaintMode);
        // Takes the first row of this paint mode worth at least the wanted stars; First throws if
        // there is none.
        Run.Paint.SetResultSuccessResultCriterias(outcomes.First(row => row.StarsAmount >= stars).CriteriasAmount);
    }

    /// <summary>Gives up after a while, since some runs cannot lose a star.</summary>
    private void DawdleDownTo(int stars)
    {
        // Counts from 1, so there are at most 999 attempts. The index also moves each cleaning
        // point along x: 2, 4, 6 and so on.
        for (var i = 1; i < MostAttempts && Run.ResultStars.Get() > stars; i++)
        {
            if (Run.Config.IsTimerMechanics())
                game.Tick(1);
            else if (Run.Config.Mechanics == MechanicsType.Clean)
                Run.Clean.OnCleanModel(new Vector3(2 * i, 0, 0), 0, 0);
            else
                Run.Assemble.OnFinishRotation();
        }
    }

    private void FinishCountdown(MechanicsTimer timer)
    {
        // A countdown that has not failed only needs its end reported. A failed one must also
        // complete the run, because Finish returns early at zero stars.
        if (!timer.IsFailed)
        {
            timer.OnCountdownAnimationFinished();
            return;
        }
        timer.OnFailedAnimationFinished();
        Run.OnMechanicsCompleted();
    }
}
