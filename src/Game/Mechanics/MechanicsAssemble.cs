using System.Numerics;

namespace Velmora.Game;

/// <summary>Counts the snaps and turns of an assemble run.</summary>
public class MechanicsAssemble : MechanicsAdapter
{
    /// <summary>Merging leaves no fewer pieces, for with one there would be nothing to snap and no end to the run.</summary>
    public const int FewestPieces = 2;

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

        Model.Progress.Set((float)TotalSnapCount / (Pieces - 1));
        Fire(MechanicsEvent.MechanicsAssembleSnap);
        Model.ShowGoodJob();
    }

    /// <summary>
    /// How many pieces the model falls into: as many as asked, but at least two, and all of its fragments when no
    /// count is asked.
    /// </summary>
    private int Pieces
    {
        get
        {
            var fragments = Config.ModelData!.Fragments.Length;
            return Config.AssembleFragments > 0
                ? Math.Min(Math.Max(Config.AssembleFragments, FewestPieces), fragments)
                : fragments;
        }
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
