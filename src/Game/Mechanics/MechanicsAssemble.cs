using System.Numerics;

namespace Velmora.Game;

/// <summary>Counts the snaps and turns of an assemble run.</summary>
public class MechanicsAssemble : MechanicsAdapter
{
    public Vector3 SnapPosition;
    public IMechanicsAssembleExecutor? Executor;

    private int snapCountInRotation;

    public int TotalSnapCount { get; private set; }

    public void SetExecutor(IMechanicsAssembleExecutor? executor) => Executor = executor;

    public void OnSnap(Vector3 position)
    {
        SnapPosition = position;
        TotalSnapCount++;
        snapCountInRotation++;

        // Without a piece count the model falls into all of its fragments.
        var pieces = Config.AssembleFragments > 0 ? Config.AssembleFragments : Config.ModelData!.Fragments.Length;
        Model.Progress.Set((float)TotalSnapCount / (pieces - 1));
        Fire(MechanicsEvent.MechanicsAssembleSnap);
        Model.ShowGoodJob();
    }

    /// <summary>A drag of the model has ended. It costs a step whether or not it joined anything.</summary>
    public void OnFinishRotation()
    {
        if (snapCountInRotation == 0)
            Fire(MechanicsEvent.BadProgressReaction);
        snapCountInRotation = 0;
        Model.StepsIncrement(1);
    }

    public void OnRotateTurnover() => Fire(MechanicsEvent.MechanicsAssembleRotateTurnover);

    public void OnComplete() => Fire(MechanicsEvent.MechanicsAssembleComplete);

    public override void Clear()
    {
        TotalSnapCount = 0;
        snapCountInRotation = 0;
    }
}
