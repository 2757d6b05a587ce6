namespace Velmora.Bake;

/// <summary>Directions in space, and the flat views along them.</summary>
internal static class Directions
{
    /// <summary>Directions spread evenly over the sphere, along a golden-angle spiral.</summary>
    public static Vector3[] Spread(int count) =>
        [
            .. from i in Enumerable.Range(0, count)
            let height = 1 - (2 * i + 1f) / count
            let radius = MathF.Sqrt(1 - height * height)
            let turn = MathF.SinCos(i * MathF.PI * (3 - MathF.Sqrt(5)))
            select new Vector3(radius * turn.Cos, height, radius * turn.Sin),
        ];

    /// <summary>Projects onto the plane square to a normal. What faces along the normal is wound anticlockwise there.</summary>
    public static Func<Vector3, Vector2> Flatten(Vector3 normal)
    {
        var u = Vector3.Normalize(Vector3.Cross(MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, normal));
        var v = Vector3.Cross(normal, u);
        return p => new Vector2(Vector3.Dot(p, u), Vector3.Dot(p, v));
    }
}
