/*
 * Makes a world-space Box for each painted point, which PaintTargets converts to the local space
 * of each texture's object before painting. PaintLayer then asks Reaches, to skip whole patches,
 * and StrengthAt for each texel of the rest. ToBox only rotates, so distances keep their unit
 * until they are divided by Extents.
 */
using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>Stamps a picture's alpha in the brush's colour, projected through a box along the hit's normal.</summary>
public sealed class DecalBrush : MeshBrush
{
    /// <summary>Without one the stamp is a plain square.</summary>
    public Texture? Shape { get; set; }

    /// <summary>How far the box reaches in front of and behind the hit, in world units.</summary>
    public float Depth { get; set; } = 0.3f;

    /// <summary>How far a texel may turn away and still be stamped: 0 not at all, 1 until it is seen edge-on.</summary>
    public float FacingLimit { get; set; } = 0.8f;

    public bool RandomRoll { get; set; }

    public override void PaintPoint(Vector3 position, Quaternion orientation, float pressure = 1)
    {
        // Multiplied on the right, the roll turns about the brush's own forward axis and leaves
        // the direction of projection as it was.
        if (RandomRoll)
            orientation *= Rotations.Euler(0, 0, Dice.Range(0f, 360f));

        // The target's rotation comes first in the product because vectors are rows here: mesh to
        // world, then world to box. Extents are divided by the X scale alone, which takes the
        // scale to be uniform: a radius of 0.1 becomes 0.05 on an object scaled by 2.
        PaintTargets(
            new Box(
                position,
                Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(orientation)),
                new(Radius, Radius, Depth),
                Shape,
                Hardness,
                Scalar.Clamp01(pressure),
                FacingLimit
            ),
            static (box, target) =>
                box with
                {
                    Center = target.ToLocalPoint(box.Center),
                    ToBox = Matrix4x4.CreateFromQuaternion(target.Rotation) * box.ToBox,
                    Extents = box.Extents / target.WorldScale.X,
                }
        );
    }

    /// <summary>
    /// Extents are half sizes, measured from Center along the box's own axes.
    /// </summary>
    private readonly record struct Box(
        Vector3 Center,
        Matrix4x4 ToBox,
        Vector3 Extents,
        Texture? Shape,
        float Hardness,
        float Strength,
        float FacingLimit
    ) : IStamp
    {
        /// <summary>
        /// Widens the box by the ball's radius. A ball just off a corner may pass, but one that
        /// touches the box is not missed.
        /// </summary>
        public bool Reaches(Vector3 center, float radius) =>
            Vector3.LessThanOrEqualAll(Vector3.Abs(InBox(center - Center)), Extents + new Vector3(radius));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float StrengthAt(in SurfaceTexel texel)
        {
            var point = InBox(texel.Position - Center) / Extents;
            // Forward points into the surface, so a texel that faces the brush has a normal of Z =
            // -1 in the box. A limit of 0.8 asks for at least 0.2, which is a turn of up to about
            // 78 degrees.
            if (!Vector3.LessThanAll(Vector3.Abs(point), Vector3.One) || -InBox(texel.Normal).Z < 1 - FacingLimit)
                return 0;

            // The fade runs along the depth only; sideways, the shape's alpha makes the edge.
            var fade = 1 - Scalar.SmoothStep(Hardness, 1, MathF.Abs(point.Z));
            return Strength * fade * (Shape is null ? 1 : AlphaAt(Shape, point.XY / 2 + new Vector2(0.5f)));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector3 InBox(Vector3 direction) => Vector3.TransformNormal(direction, ToBox);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static float AlphaAt(Texture shape, Vector2 uv)
        {
            // Blends the four nearest texels, with uv 0 and 1 on the middles of the outermost
            // ones. In a picture 5 wide, 0.6 falls at 2.4: 60% of column 2 and 40% of column 3.
            var point = uv * new Vector2(shape.Width - 1, shape.Height - 1);
            var (x, y) = ((int)point.X, (int)point.Y);
            return Scalar.LerpUnclamped(Row(y), Row(Math.Min(y + 1, shape.Height - 1)), point.Y - y) / byte.MaxValue;

            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            float Row(int row)
            {
                var pixels = shape.Pixels.AsSpan(row * shape.Width, shape.Width);
                return Scalar.LerpUnclamped(pixels[x].A, pixels[Math.Min(x + 1, shape.Width - 1)].A, point.X - x);
            }
        }
    }
}
