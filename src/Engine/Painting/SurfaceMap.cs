using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>One texel's place on a mesh. A gutter texel lies just outside the unwrapping: painted, but never counted.</summary>
/// <remarks>A model has most of a million, so the normal is kept in three bytes.</remarks>
internal readonly struct SurfaceTexel(Vector3 position, Vector3 normal, int index, bool isGutter)
{
    private readonly sbyte x = (sbyte)(normal.X * sbyte.MaxValue);
    private readonly sbyte y = (sbyte)(normal.Y * sbyte.MaxValue);
    private readonly sbyte z = (sbyte)(normal.Z * sbyte.MaxValue);

    public bool IsGutter { get; } = isGutter;
    public int Index { get; } = index;
    public Vector3 Position { get; } = position;
    public Vector3 Normal => new Vector3(x, y, z) * (1f / sbyte.MaxValue);
}

/// <summary>The texels of one triangle, with a ball that holds them all and their block of the texture.</summary>
internal readonly record struct SurfacePatch(Vector3 Center, float Radius, int Start, int Count, TexelRect Area);

/// <summary>Where on a mesh each texel of a texture lies, in patches, so that a brush visits only those near it.</summary>
internal sealed class SurfaceMap
{
    private const int GutterWidth = 3;
    private const int Nobody = -1;

    /// <summary>For loops over a million texels that are called too seldom for the compiler to return to them.</summary>
    private const MethodImplOptions OncePerRun = MethodImplOptions.AggressiveOptimization;

    private readonly Mesh mesh;
    private readonly int width;
    private readonly int height;

    public SurfaceMap(Mesh mesh, int width, int height)
    {
        (this.mesh, this.width, this.height) = (mesh, width, height);
        var triangles = new UvTriangle[mesh.Triangles.Length / 3];
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = new(TexelAt(i, 0), TexelAt(i, 1), TexelAt(i, 2));

        var covered = Rasterise(triangles);
        var owners = WithGutters(triangles, covered);
        CoveredCount = covered.Length - covered.AsSpan().Count(Nobody);
        (Texels, Patches) = Gather(triangles, covered, owners);
    }

    /// <summary>How many texels lie on the mesh itself.</summary>
    public int CoveredCount { get; }
    public SurfaceTexel[] Texels { get; }
    public SurfacePatch[] Patches { get; }

    private Vector2 TexelAt(int triangle, int corner) =>
        mesh.Uvs[mesh.Triangles[3 * triangle + corner]] * new Vector2(width, height) - new Vector2(0.5f);

    /// <summary>For each texel, the triangle that covers its centre.</summary>
    [MethodImpl(OncePerRun)]
    private int[] Rasterise(UvTriangle[] triangles)
    {
        var owners = new int[width * height];
        Array.Fill(owners, Nobody);
        for (var i = 0; i < triangles.Length; i++)
        {
            var triangle = triangles[i];
            var min = Vector2.Max(triangle.Min, Vector2.Zero);
            var max = Vector2.Min(triangle.Max, new(width - 1, height - 1));
            for (var y = (int)min.Y; y <= max.Y; y++)
            for (var x = (int)min.X; x <= max.X; x++)
                if (Vector3.GreaterThanOrEqualAll(triangle.WeightsAt(x, y), new(-1e-4f)))
                    owners[y * width + x] = i;
        }
        return owners;
    }

    /// <summary>Hands the free texels around each island to the nearest triangle, or filtering would show the seams.</summary>
    [MethodImpl(OncePerRun)]
    private int[] WithGutters(UvTriangle[] triangles, int[] covered)
    {
        var owners = (int[])covered.Clone();

        // A sliver of an island may cover no texel's centre. It is seen all the same, and needs a texel to start from.
        for (var i = 0; i < triangles.Length; i++)
        for (var corner = 0; corner < 3; corner++)
        {
            var nearest = Vector2.Clamp(Vector2.Round(TexelAt(i, corner)), Vector2.Zero, new(width - 1, height - 1));
            ref var owner = ref owners[(int)nearest.Y * width + (int)nearest.X];
            if (owner == Nobody && triangles[i].HasArea)
                owner = i;
        }

        for (var ring = 0; ring < GutterWidth; ring++)
            GrowByOneTexel(owners);
        return owners;
    }

    // Works in place, so it keeps this row and the one below as they were.
    private void GrowByOneTexel(int[] owners)
    {
        var (below, row) = (owners[..width], new int[width]);
        for (var y = 0; y < height; y++, (below, row) = (row, below))
        {
            owners.AsSpan(y * width, width).CopyTo(row);
            for (int x = 0, i = y * width; x < width; x++, i++)
                if (row[x] == Nobody)
                    owners[i] = Math.Max(
                        Math.Max(row[Math.Max(x - 1, 0)], row[Math.Min(x + 1, width - 1)]),
                        Math.Max(below[x], y < height - 1 ? owners[i + width] : Nobody)
                    );
        }
    }

    [MethodImpl(OncePerRun)]
    private (SurfaceTexel[], SurfacePatch[]) Gather(UvTriangle[] triangles, int[] covered, int[] owners)
    {
        var starts = new int[triangles.Length + 1];
        foreach (var owner in owners)
            if (owner != Nobody)
                starts[owner + 1]++;
        for (var i = 1; i < starts.Length; i++)
            starts[i] += starts[i - 1];

        var texels = GC.AllocateUninitializedArray<SurfaceTexel>(starts[^1]);
        var next = (int[])starts.Clone();
        var indices = mesh.Triangles;
        for (var y = 0; y < height; y++)
        for (int x = 0, i = y * width; x < width; x++, i++)
        {
            if (owners[i] is not (not Nobody and var owner))
                continue;

            // A gutter texel takes its place from the triangle's rim.
            var weights = Vector3.Max(triangles[owner].WeightsAt(x, y), Vector3.Zero);
            weights /= Vector3.Sum(weights);
            var corners = indices.AsSpan(3 * owner, 3);
            var normal = Blend(mesh.Normals, corners, weights).Normalized;
            texels[next[owner]++] = new(Blend(mesh.Vertices, corners, weights), normal, i, covered[i] == Nobody);
        }

        var patches = new SurfacePatch[triangles.Length];
        for (var i = 0; i < patches.Length; i++)
            patches[i] = Patch(indices.AsSpan(3 * i, 3), triangles[i], starts[i], starts[i + 1] - starts[i]);
        return (texels, patches);
    }

    private SurfacePatch Patch(ReadOnlySpan<int> corners, UvTriangle triangle, int start, int count)
    {
        var box = Bounds.Of([mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]]);
        var size = new Vector2(width, height);
        var min = Vector2.Clamp(triangle.Min - new Vector2(GutterWidth + 1), Vector2.Zero, size);
        var max = Vector2.Clamp(triangle.Max + new Vector2(GutterWidth + 2), Vector2.Zero, size);
        var area = new TexelRect((int)min.X, (int)min.Y, (int)max.X - (int)min.X, (int)max.Y - (int)min.Y);
        return new(box.Center, box.Extents.Length(), start, count, area);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Blend(Vector3[] values, ReadOnlySpan<int> corners, Vector3 weights) =>
        values[corners[0]] * weights.X + values[corners[1]] * weights.Y + values[corners[2]] * weights.Z;

    /// <summary>A triangle in texel coordinates. One without area gives NaN weights, and so covers nothing.</summary>
    private readonly struct UvTriangle(Vector2 a, Vector2 b, Vector2 c)
    {
        private readonly float scale = Vector2.Cross(b - a, c - a) is not 0 and var area ? 1 / area : float.NaN;

        public bool HasArea => !float.IsNaN(scale);
        public Vector2 Min => Vector2.Min(a, Vector2.Min(b, c));
        public Vector2 Max => Vector2.Max(a, Vector2.Max(b, c));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector3 WeightsAt(int x, int y)
        {
            var point = new Vector2(x, y) - a;
            var (v, w) = (Vector2.Cross(point, c - a) * scale, Vector2.Cross(b - a, point) * scale);
            return new(1 - v - w, v, w);
        }
    }
}
