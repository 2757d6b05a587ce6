namespace Velmora.Client;

/// <summary>A model shown as one mesh, and the pieces that it stands in for.</summary>
public sealed class MeshObject(MeshFilter filter, MeshRenderer renderer)
{
    public MeshFilter Filter { get; } = filter;
    public MeshRenderer Renderer { get; } = renderer;
    public MeshCollider? Collider { get; init; }
    public MeshFilter[] Filters { get; init; } = [];
}
