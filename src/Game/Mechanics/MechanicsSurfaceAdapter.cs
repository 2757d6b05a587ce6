using System.Numerics;

namespace Velmora.Game;

/// <summary>
/// What painting and cleaning share: strokes over a turning model, and a growing share of its surface.
/// </summary>
public abstract class MechanicsSurfaceAdapter : MechanicsAdapter
{
    /// <summary>The share of the surface that is done, set by the scene.</summary>
    public readonly IntHolder PercentProgress = new();
    public readonly BoolHolder Autorotate = new(true);

    /// <summary>The last point of the stroke, and the pointer's move that led to it.</summary>
    public Vector3 Position;
    public float MousePositionDx;
    public float MousePositionDy;

    private int goodJobCount;

    /// <summary>The percentage at which the progress bar is full.</summary>
    protected abstract float FullPercent { get; }

    /// <summary>The percent points from one praise to the next.</summary>
    protected abstract float GoodJobInterval { get; }

    public void SetAutorotate(bool on) => Autorotate.Set(on);

    public override void Clear()
    {
        Autorotate.SetTrue();
        goodJobCount = 0;
    }

    protected override void OnBind() =>
        BindToHolder(PercentProgress, () => Model.Progress.Set(Math.Min(PercentProgress.Get() / FullPercent, 1)));

    protected void OnStroke(MechanicsEvent type, Vector3 position, float dx, float dy)
    {
        Position = position;
        MousePositionDx = dx;
        MousePositionDy = dy;
        Fire(type);

        if (GoodJobInterval * goodJobCount <= PercentProgress.Get())
        {
            goodJobCount++;
            Model.ShowGoodJob();
        }
    }
}
