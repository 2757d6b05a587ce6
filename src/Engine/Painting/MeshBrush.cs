namespace Velmora.Engine;

/// <summary>Paints <see cref="PaintableTexture"/>s at world positions. It works while its own object is inactive, too.</summary>
public abstract class MeshBrush : Component
{
    public Color Color { get; set; } = Color.White;
    public PaintBlend Blend { get; set; }

    /// <summary>In world units.</summary>
    public float Radius { get; set; } = 0.1f;

    /// <summary>From 0, which fades all the way from the middle, to 1, which does not fade at all.</summary>
    public float Hardness { get; set; } = 0.8f;

    /// <summary>Without one, the brush paints every activated texture in the scene.</summary>
    [field: NotCloned]
    public PaintableTexture? Target { get; set; }

    /// <param name="position">The middle of the mark.</param>
    /// <param name="orientation">Its forward points into the surface.</param>
    /// <param name="pressure">Scales the strength, up to full; never the radius.</param>
    public abstract void PaintPoint(Vector3 position, Quaternion orientation, float pressure = 1);

    private protected void PaintTargets<TMark, TStamp>(in TMark mark, Func<TMark, SceneObject, TStamp> toLocal)
        where TStamp : struct, IStamp
    {
        var textures = World.Running<PaintableTexture>();
        for (var i = 0; i < textures.Count; i++)
            if (textures[i] is { IsActivated: true } texture && (Target is null || Target == texture))
                texture.Paint(toLocal(mark, texture.Object), Color, Blend);
    }
}
