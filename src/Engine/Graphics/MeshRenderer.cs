namespace Velmora.Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/>.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>One for each sub-mesh. A surplus material draws the last sub-mesh again, over the others.</summary>
    public List<Material> Materials { get; set; } = [];

    /// <summary>The first material; setting it drops the others.</summary>
    public Material? Material
    {
        get => Materials is [var first, ..] ? first : null;
        set => Materials = value is null ? [] : [value];
    }

    public Mesh? Mesh => Object.Find<MeshFilter>()?.Mesh;

    /// <summary>The world box around the mesh's own box, as the object stands now.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Object.LocalToWorld);
}
