/*
 * Describes an origin-centred box to ray casts and overlap tests.
 */
namespace Velmora.Engine;

/// <summary>A box around the object's origin.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Bounds LocalBounds => Bounds.Around(Vector3.Zero, Size);

    /// <summary>
    /// Size (2, 4, 6) towards (1, -1, 1) gives the corner (1, -2, 3).
    /// </summary>
    internal override Vector3 Support(Vector3 direction) => Vector3.CopySign(Size / 2, direction);
}
