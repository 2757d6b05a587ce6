namespace Velmora.Bake;

/// <summary>How much of the sky each point of a surface sees, found by drawing the mesh's depth from all round.</summary>
internal static class Exposure
{
    private const int Size = 144;

    private static readonly Vector3[] Views = Directions.Spread(96);

    /// <returns>For each vertex, from 0 where no ray from outside reaches it to 1 in the open.</returns>
    public static float[] Of(ModelMesh mesh)
    {
        var geometry = mesh.Geometry;
        var pixel = 2.1f * mesh.Positions.Max(p => p.Length()) / Size;
        var (seen, possible) = (new float[mesh.Positions.Length], new float[mesh.Positions.Length]);
        var heights = new float[Size * Size];
        foreach (var view in Views)
        {
            var flatten = Directions.Flatten(view);
            Vector2 ToPixels(Vector3 p) => flatten(p) / pixel + new Vector2(Size / 2);

            DrawHeights(geometry, view, Array.ConvertAll(mesh.Positions, ToPixels), heights);
            for (var i = 0; i < seen.Length; i++)
            {
                var weight = Vector3.Dot(mesh.Normals[i], view);
                if (weight <= 0)
                    continue;

                // Lifted by a pixel, or the surface would shade itself.
                var probe = mesh.Positions[i] + mesh.Normals[i] * pixel;
                var at = ToPixels(probe);
                possible[i] += weight;
                if (Vector3.Dot(probe, view) >= heights[(int)at.Y * Size + (int)at.X])
                    seen[i] += weight;
            }
        }
        return [.. seen.Zip(possible, (a, b) => a / b)];
    }

    private static void DrawHeights(TriangleMesh mesh, Vector3 view, Vector2[] pixels, float[] heights)
    {
        Array.Fill(heights, float.MinValue);
        var corners = Vector3.Zero;
        Raster.Visitor keepHighest = (pixel, weights, _) =>
            heights[pixel] = float.MaxNative(heights[pixel], Vector3.Dot(weights, corners));

        float Height(int vertex) => Vector3.Dot(mesh.Positions[vertex], view);
        foreach (var (a, b, c) in mesh.Triangles)
        {
            if (Raster.Cross(pixels[b] - pixels[a], pixels[c] - pixels[a]) <= 0)
                continue;
            corners = new Vector3(Height(a), Height(b), Height(c));
            Raster.Fill(pixels[a], pixels[b], pixels[c], Size, 0, keepHighest);
        }
    }
}
