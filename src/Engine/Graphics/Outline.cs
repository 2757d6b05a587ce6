namespace Velmora.Engine;

/// <summary>
/// A line around the visible parts of the mesh of its object's <see cref="MeshFilter"/>. The object needs no renderer,
/// as long as something draws that same shape there.
/// </summary>
public sealed class Outline : Component
{
    /// <summary>How many units of <see cref="Width"/> the picture is high.</summary>
    public const float UnitsPerHeight = 640;

    public Color Color { get; set; } = Color.White;
    public float Width { get; set; } = 2;
}
