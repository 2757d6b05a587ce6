namespace Velmora.Engine;

/// <summary>Gives its object a shape, for a <see cref="MeshRenderer"/>, an <see cref="Outline"/> or a collider.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}
