/*
 * Describes a stroke as one capsule and passes it to PaintTargets with a function that restates it
 * in a target's local space. The capsule is also the stamp: Reaches tests it against a ball, and
 * StrengthAt weighs a single texel. A point is a line without length, so both kinds of stroke take
 * the same path.
 */
using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>Paints a ball at a point and a capsule along a line. It works in space, so it does not notice UV seams.</summary>
public sealed class SphereBrush : MeshBrush
{
    /// <summary>The least cosine between a texel's normal and the hit's; -1 paints texels that face any way.</summary>
    public float DirectionPrecision { get; set; } = -1;

    public override void PaintPoint(Vector3 position, Quaternion orientation, float pressure = 1) =>
        PaintLine(position, position, orientation * -Vector3.Forward, pressure);

    /// <summary>
    /// Axis keeps its length, because Start + Axis is the far end. The X scale alone converts the
    /// radius: 0.5 on a target of scale 2 becomes 0.25.
    /// </summary>
    public void PaintLine(Vector3 from, Vector3 to, Vector3 normal, float pressure = 1) =>
        PaintTargets(
            new Capsule(from, to - from, normal, Radius, Hardness, Scalar.Clamp01(pressure), DirectionPrecision),
            static (capsule, target) =>
                capsule with
                {
                    Start = target.ToLocalPoint(capsule.Start),
                    Axis = Vector3.TransformNormal(capsule.Axis, target.WorldToLocal),
                    Normal = target.ToLocalDirection(capsule.Normal),
                    Radius = capsule.Radius / target.WorldScale.X,
                }
        );

    private readonly record struct Capsule(
        Vector3 Start,
        Vector3 Axis,
        Vector3 Normal,
        float Radius,
        float Hardness,
        float Strength,
        float Precision
    ) : IStamp
    {
        public bool Reaches(Vector3 center, float radius) =>
            DistanceSquaredTo(center) <= (Radius + radius) * (Radius + radius);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float StrengthAt(in SurfaceTexel texel)
        {
            var distanceSquared = DistanceSquaredTo(texel.Position);
            if (distanceSquared >= Radius * Radius || Precision > -1 && Vector3.Dot(texel.Normal, Normal) < Precision)
                return 0;

            // With radius 2 and hardness 0.5, the strength is full up to distance 1 and fades to
            // nothing at 2.
            return Strength * (1 - Scalar.SmoothStep(Radius * Hardness, Radius, MathF.Sqrt(distanceSquared)));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private float DistanceSquaredTo(Vector3 point)
        {
            var offset = point - Start;
            // For axis (4, 0, 0) and offset (2, 3, 0), along / length is 8 / 16, so the nearest
            // point is halfway and the result is 9. A zero axis gives along = 0 and returns before
            // the division.
            var (along, length) = (Vector3.Dot(offset, Axis), Axis.LengthSquared());
            return (
                along <= 0 ? offset
                : along >= length ? offset - Axis
                : offset - Axis * (along / length)
            ).LengthSquared();
        }
    }
}
