namespace Velmora.Crafting;

/// <summary>
/// Learns how many texels a model's surface has, so that shares of it can be told: it brushes the whole model once,
/// unseen, counts in the next frame and takes the brushing back.
/// </summary>
public abstract class SurfaceAreaCounter : Component
{
    public SphereBrush TemporaryBrush = null!;

    private Routine? preCount;

    /// <summary>The surface is measured and the texture is back as it was.</summary>
    public event Action? Measured;

    public bool IsMeasured { get; private set; }

    protected PaintableTexture Texture { get; private set; } = null!;

    /// <summary>For templates: a brush that reaches every part of a model from the origin, however soft it is.</summary>
    public static SphereBrush WholeModelBrush() => new() { Radius = 1000 };

    protected void Measure(PaintableTexture texture, Color color, PaintBlend blend)
    {
        preCount?.Stop();
        (Texture, IsMeasured) = (texture, false);
        (TemporaryBrush.Color, TemporaryBrush.Blend) = (color, blend);
        (TemporaryBrush.Target, TemporaryBrush.DirectionPrecision) = (texture, -1);
        preCount = StartRoutine(PreCalculateTexture());
    }

    /// <summary>Lets go of the texture, which belongs to a run that is over.</summary>
    public void Release()
    {
        preCount?.Stop();
        (preCount, IsMeasured) = (null, false);
        (TemporaryBrush.Target, Texture) = (null, null!);
    }

    /// <summary>Runs while the whole surface is brushed.</summary>
    protected abstract void CountSurface();

    private IEnumerable<Wait> PreCalculateTexture()
    {
        Texture.Activate();
        Texture.StoreState();
        TemporaryBrush.PaintPoint(Vector3.Zero, Quaternion.Identity);
        yield return Wait.NextFrame;

        CountSurface();
        Texture.Undo();
        IsMeasured = true;
        Measured?.Invoke();
    }
}
