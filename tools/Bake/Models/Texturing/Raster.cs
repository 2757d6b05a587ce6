namespace Velmora.Bake;

/// <summary>Visits the pixels of a square picture that a flat triangle covers.</summary>
internal static class Raster
{
    /// <param name="weights">Barycentric, and partly negative outside the triangle.</param>
    /// <param name="outside">How many pixels the centre lies beyond the farthest edge; negative inside.</param>
    public delegate void Visitor(int pixel, Vector3 weights, float outside);

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Corners are in pixels, wound either way. Pixels up to the margin outside are visited too.</summary>
    public static void Fill(Vector2 a, Vector2 b, Vector2 c, int size, float margin, Visitor visit)
    {
        var doubleArea = Cross(b - a, c - a);
        if (MathF.Abs(doubleArea) < 1e-9f)
            return;

        var heights =
            new Vector3(MathF.Abs(doubleArea)) / new Vector3((c - b).Length(), (a - c).Length(), (b - a).Length());
        var min = Vector2.MinNative(a, Vector2.MinNative(b, c)) - new Vector2(margin - 0.5f);
        var max = Vector2.MaxNative(a, Vector2.MaxNative(b, c)) + new Vector2(margin - 0.5f);
        for (var y = Math.Max((int)min.Y, 0); y <= Math.Min((int)max.Y, size - 1); y++)
        for (var x = Math.Max((int)min.X, 0); x <= Math.Min((int)max.X, size - 1); x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var weights = new Vector3(Cross(c - b, p - b), Cross(a - c, p - c), Cross(b - a, p - a)) / doubleArea;
            var depths = weights * heights;
            var outside = -float.MinNative(depths.X, float.MinNative(depths.Y, depths.Z));
            if (outside <= margin)
                visit(y * size + x, weights, outside);
        }
    }

    /// <summary>The same for one triangle of a texture layout.</summary>
    public static void Fill(Vector2[] uvs, Triangle t, int size, float margin, Visitor visit) =>
        Fill(uvs[t.A] * size, uvs[t.B] * size, uvs[t.C] * size, size, margin, visit);
}
