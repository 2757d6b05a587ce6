namespace Velmora.Bake;

/// <summary>Lays flat charts into the unit square, all at one scale, by dropping each where it comes to rest lowest.</summary>
internal static class ChartPacker
{
    private const int Columns = 256;

    /// <summary>In columns, on every side of a chart: four texels of the masks.</summary>
    private const float Gutter = 1;

    private const int Turns = 8;

    /// <param name="charts">For each chart its triangles' corners, three by three.</param>
    /// <returns>For each chart, the map from its plane into the square.</returns>
    public static Matrix3x2[] Pack(Vector2[][] charts)
    {
        float[] areas =
        [
            .. charts.Select(corners => corners.Chunk(3).Sum(t => Raster.Cross(t[1] - t[0], t[2] - t[0]) / 2)),
        ];
        int[] order = [.. Enumerable.Range(0, charts.Length).OrderByDescending(i => areas[i])];
        var scale = Columns * MathF.Sqrt(0.66f / areas.Sum());
        while (true)
        {
            var skyline = new float[Columns];
            var placements = new Matrix3x2[charts.Length];
            foreach (var i in order)
                placements[i] = Drop(charts[i], scale, skyline) * Matrix3x2.CreateScale(1f / Columns);
            if (skyline.Max() <= Columns)
                return placements;
            scale *= Math.Clamp(MathF.Sqrt(Columns / skyline.Max()), 0.8f, 0.99f);
        }
    }

    private static Matrix3x2 Drop(Vector2[] corners, float scale, float[] skyline)
    {
        (Silhouette? Shape, int X, float Y, float Cost) best = (null, 0, 0, float.MaxValue);
        for (var turn = 0; turn < Turns; turn++)
        {
            var shape = Silhouette.Of(
                corners,
                Matrix3x2.CreateRotation(turn * MathF.Tau / Turns) * Matrix3x2.CreateScale(scale)
            );
            var (width, meanBottom, peak) = (shape.Bottom.Length, shape.Bottom.Average(), shape.Top.Max());
            for (var x = 0; x + width <= Columns; x++)
            {
                var (y, ground) = (float.MinValue, 0f);
                for (var i = 0; i < width; i++)
                {
                    y = float.MaxNative(y, skyline[x + i] - shape.Bottom[i]);
                    ground += skyline[x + i];
                }

                // The gap beneath a chart is lost for good, so it weighs more than the height reached.
                var cost = y + peak + 3 * (y + meanBottom - ground / width);
                if (cost < best.Cost)
                    best = (shape, x, y, cost);
            }
        }

        if (best.Shape == null)
        {
            // Too wide at this scale: overfill the square, so that a smaller one is tried.
            skyline[0] += Columns;
            return default;
        }
        foreach (var (i, top) in best.Shape.Top.Index())
            skyline[best.X + i] = best.Y + top;
        return best.Shape.Transform * Matrix3x2.CreateTranslation(best.X, best.Y);
    }

    /// <summary>How low and how high a chart and its gutter reach in each column.</summary>
    private sealed record Silhouette(Matrix3x2 Transform, float[] Bottom, float[] Top)
    {
        public static Silhouette Of(Vector2[] corners, Matrix3x2 transform)
        {
            var points = Array.ConvertAll(corners, corner => Vector2.Transform(corner, transform));
            var shift = new Vector2(Gutter + 0.01f) - points.Aggregate(Vector2.MinNative);
            var width = (int)(points.Aggregate(Vector2.MaxNative).X + shift.X + Gutter) + 1;
            float[] bottom = [.. Enumerable.Repeat(float.MaxValue, width)];
            var top = new float[width];
            for (var i = 0; i < points.Length; i += 3)
            {
                var min = Vector2.MinNative(points[i], Vector2.MinNative(points[i + 1], points[i + 2])) + shift;
                var max = Vector2.MaxNative(points[i], Vector2.MaxNative(points[i + 1], points[i + 2])) + shift;
                for (var x = (int)(min.X - Gutter); x <= (int)(max.X + Gutter); x++)
                {
                    bottom[x] = float.MinNative(bottom[x], min.Y - Gutter);
                    top[x] = float.MaxNative(top[x], max.Y + Gutter);
                }
            }
            return new(transform * Matrix3x2.CreateTranslation(shift), bottom, top);
        }
    }
}
