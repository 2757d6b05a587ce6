using System.Runtime.InteropServices;

namespace Velmora.Bake;

/// <summary>Finds the surface in a distance grid by marching tetrahedra, which always gives a closed manifold.</summary>
internal sealed class Contourer(DistanceGrid grid)
{
    // Six tetrahedra round a cube's diagonal, all of one handedness. A corner's bits are its x, y and z.
    private static readonly int[][] Tetrahedra =
    [
        [0, 1, 3, 7],
        [0, 3, 2, 7],
        [0, 2, 6, 7],
        [0, 6, 4, 7],
        [0, 4, 5, 7],
        [0, 5, 1, 7],
    ];

    private readonly List<Vector3> positions = [];
    private readonly List<Triangle> triangles = [];
    private readonly Dictionary<(int, int), int> crossings = [];

    public TriangleMesh Trace()
    {
        int[] corners = [.. Enumerable.Range(0, 8).Select(i => grid.IndexOf(i & 1, (i >> 1) & 1, i >> 2))];
        Span<int> tetrahedron = stackalloc int[4];
        for (var z = 0; z < grid.Depth - 1; z++)
        for (var y = 0; y < grid.Height - 1; y++)
        for (var x = 0; x < grid.Width - 1; x++)
        {
            var cube = grid.IndexOf(x, y, z);
            var inside = 0;
            foreach (var corner in corners)
                inside += grid.Values[cube + corner] < 0 ? 1 : 0;
            if (inside is 0 or 8)
                continue;

            foreach (var pattern in Tetrahedra)
            {
                for (var i = 0; i < 4; i++)
                    tetrahedron[i] = cube + corners[pattern[i]];
                Cut(tetrahedron);
            }
        }
        return new([.. positions], [.. triangles]);
    }

    private void Cut(Span<int> corners)
    {
        // Bring the inner corners to the front. Every swap turns the tetrahedron inside out.
        var (inside, flipped) = (0, false);
        for (var i = 0; i < 4; i++)
        {
            if (grid.Values[corners[i]] >= 0)
                continue;
            flipped ^= i != inside;
            (corners[i], corners[inside]) = (corners[inside], corners[i]);
            inside++;
        }

        void Add(int p, int q, int r) => triangles.Add(flipped ? new(p, r, q) : new(p, q, r));
        var (a, b, c, d) = (corners[0], corners[1], corners[2], corners[3]);
        if (inside == 1)
            Add(Crossing(a, b), Crossing(a, c), Crossing(a, d));
        else if (inside == 3)
            Add(Crossing(a, d), Crossing(b, d), Crossing(c, d));
        else if (inside == 2)
        {
            Add(Crossing(a, c), Crossing(a, d), Crossing(b, d));
            Add(Crossing(a, c), Crossing(b, d), Crossing(b, c));
        }
    }

    private int Crossing(int inner, int outer)
    {
        ref var vertex = ref CollectionsMarshal.GetValueRefOrAddDefault(crossings, (inner, outer), out var known);
        if (known)
            return vertex;

        // Staying off the lattice points leaves every triangle an area, and so a normal.
        var t = Math.Clamp(grid.Values[inner] / (grid.Values[inner] - grid.Values[outer]), 0.02f, 0.98f);
        positions.Add(Vector3.Lerp(grid.PositionOf(inner), grid.PositionOf(outer), t));
        return vertex = positions.Count - 1;
    }
}
