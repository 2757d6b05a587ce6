namespace Velmora.Engine;

/// <summary>Vector maths for a left-handed space (+X right, +Y up, +Z forward) that never answers NaN.</summary>
public static class Vectors
{
    private const float Negligible = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is > Negligible and var length ? vector / length : Vector3.Zero;

        public Vector3 ProjectedOn(Vector3 axis) => axis.Normalized * Vector3.Dot(vector, axis.Normalized);

        public Vector3 ProjectedOnPlane(Vector3 normal) => vector - vector.ProjectedOn(normal);

        /// <summary>Some unit vector at a right angle to this one.</summary>
        public Vector3 AnyPerpendicular() =>
            Vector3
                .Cross(vector.Normalized, MathF.Abs(vector.Normalized.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)
                .Normalized;
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is > Negligible and var length ? vector / length : Vector2.Zero;
    }

    /// <summary>Clamps <paramref name="t"/>, and gives exactly <paramref name="to"/> at 1.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => t >= 1 ? to : from + (to - from) * MathF.Max(t, 0);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t >= 1 ? to : from + (to - from) * MathF.Max(t, 0);

    /// <summary>The angle between two directions in degrees; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        (a, b) = (a.Normalized, b.Normalized);
        var (sine, cosine) = (Vector3.Cross(a, b).Length(), Vector3.Dot(a, b));
        return sine == 0 && cosine == 0 ? 0 : MathF.Atan2(sine, cosine) * Scalar.RadiansToDegrees;
    }
}
