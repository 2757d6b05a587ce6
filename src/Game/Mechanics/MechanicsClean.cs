/*
 * Turns wiping into steps and warns when strokes bring no progress. OnStart must open a stroke, as
 * it sets the Position that the first distance is measured from and restarts the stall timer. Each
 * OnCleanModel then adds the distance, hands the stroke to the base class and checks for a stall.
 */
using System.Numerics;

namespace Velmora.Game;

/// <summary>Measures the wiping of a clean run, and notices when it gets nowhere.</summary>
public class MechanicsClean : MechanicsSurfaceAdapter
{
    public readonly BoolHolder MudCompleted = new();

    /// <summary>The cleaning tools ignore input.</summary>
    public readonly BoolHolder CleaningLocked = new();

    private int previousPercentProgress;
    private float badReactionCheckDelay;

    protected override float FullPercent => 100;
    protected override float GoodJobInterval => MechanicsInfo.GJCleanInterval;

    public override void Clear()
    {
        MudCompleted.Clear();
        CleaningLocked.Clear();
        previousPercentProgress = 0;
        badReactionCheckDelay = 0;
        base.Clear();
    }

    public void OnStart(Vector3 position)
    {
        Position = position;
        RestartStallCheck();
        Fire(MechanicsEvent.MechanicsCleanStart);
    }

    public void OnCleanModel(Vector3 position, float dx, float dy)
    {
        // Measured before OnStroke is given the new position, while Position still holds the
        // earlier one.
        Model.StepsIncrement(Vector3.Distance(Position, position));
        OnStroke(MechanicsEvent.MechanicsCleanModel, position, dx, dy);
        CheckStall();
    }

    public void OnCleanOutsideModel() => Fire(MechanicsEvent.MechanicsCleanOutsideModel);

    public void OnFinish() => Fire(MechanicsEvent.MechanicsCleanFinish);

    private void CheckStall()
    {
        // Runs down only while the model is being wiped, so a pause is not taken for a stall.
        badReactionCheckDelay -= (float)Model.Player.timeGame.Delta.TotalSeconds;
        if (badReactionCheckDelay > 0)
            return;

        // Whole percents are compared: 40 at both ends of the delay counts as a stall, 40 and then
        // 41 does not.
        if (PercentProgress.Get() == previousPercentProgress)
            Fire(MechanicsEvent.BadProgressReaction);
        RestartStallCheck();
    }

    private void RestartStallCheck()
    {
        previousPercentProgress = PercentProgress.Get();
        badReactionCheckDelay = MechanicsInfo.CleanCheckBadReactionDelay;
    }
}
