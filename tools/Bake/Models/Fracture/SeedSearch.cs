namespace Velmora.Bake;

/// <summary>
/// Places the seeds of the Voronoi cells that a model is broken along. Random cells would lop off the tips of ears and
/// handles, so the seeds are nudged until every cell holds one plump piece, judged on samples since cutting is slow.
/// </summary>
internal sealed class SeedSearch
{
    private const int Nudges = 500;
    private const int Samples = 1500;

    private readonly PointCloud surface;
    private readonly (int From, int To)[] edges;
    private readonly DistanceGrid grid;
    private readonly PointCloud inner;
    private readonly PointCloud outer;
    private readonly Random dice = new(Seed: 1);

    public SeedSearch(Sculpture sculpture)
    {
        surface = new(sculpture.Mesh.Positions);
        edges = [.. sculpture.Mesh.Edges().Where(edge => edge.From < edge.To)];
        grid = new DistanceGrid(sculpture.Shape, sculpture.Mesh.Bounds, 0.06f);
        Vector3[] lattice =
        [
            .. Enumerable.Range(0, grid.Values.Length).Where(i => grid.Values[i] < 0).Select(grid.PositionOf),
        ];
        inner = new(dice.GetItems(lattice, Samples));
        outer = new(dice.GetItems(surface.Points, Samples));
    }

    /// <summary>Every call gives another set.</summary>
    public Vector3[] Next(int count)
    {
        var best = Relaxed([.. dice.GetItems(inner.Points, count).Select(seed => seed + Jitter(0.05f))]);
        var leastCost = Cost(best, float.MaxValue);
        for (var i = 0; i < Nudges; i++)
        {
            Vector3[] seeds = [.. best];
            seeds[dice.Next(count)] += Jitter(float.Lerp(0.5f, 0.08f, (float)i / Nudges));
            var cost = Cost(seeds, leastCost);
            if (cost < leastCost)
                (best, leastCost) = (seeds, cost);
        }
        return best;
    }

    private Vector3 Jitter(float reach) =>
        reach * (2 * new Vector3(dice.NextSingle(), dice.NextSingle(), dice.NextSingle()) - Vector3.One);

    /// <summary>Moves the seeds to the middles of their cells a few times, which evens out the pieces.</summary>
    private Vector3[] Relaxed(Vector3[] seeds)
    {
        for (var round = 0; round < 3; round++)
            foreach (
                var cell in inner
                    .CellsOf(seeds)
                    .ToArray()
                    .Zip(inner.Points)
                    .GroupBy(pair => pair.First, pair => pair.Second)
            )
                seeds[cell.Key] = cell.Aggregate(Vector3.Add) / cell.Count();
        return seeds;
    }

    /// <param name="limit">The dearest judgement is skipped once the cost is known to be above this.</param>
    private float Cost(Vector3[] seeds, float limit)
    {
        var cost = SizeCost(seeds) + HollowCost(seeds);
        return cost >= limit ? cost : cost + SurfaceCost(seeds);
    }

    /// <summary>Dislikes uneven pieces a little, and small ones a lot.</summary>
    private float SizeCost(Vector3[] seeds)
    {
        var shares = new float[seeds.Length];
        foreach (var cell in inner.CellsOf(seeds))
            shares[cell] += 1f / Samples;
        return shares.Sum(share => 200 * Math.Max(0.028f - share, 0) + 0.3f * MathF.Pow(share * seeds.Length - 1, 2));
    }

    /// <summary>Dislikes hollow pieces: those where the way between two points of the surface leads through the air.</summary>
    private float HollowCost(Vector3[] seeds)
    {
        var tallies = new (float Air, float Length, Vector3? Last)[seeds.Length];
        var cells = outer.CellsOf(seeds);
        for (var i = 0; i < Samples; i++)
        {
            ref var tally = ref tallies[cells[i]];
            if (tally.Last is { } last)
            {
                var length = Vector3.Distance(last, outer.Points[i]);
                tally.Length += length;
                tally.Air += grid.DistanceAt((last + outer.Points[i]) / 2) > 0.02f ? length : 0;
            }
            tally.Last = outer.Points[i];
        }
        return tallies.Sum(tally => 30 * MathF.Pow(tally.Air / (tally.Length + 0.1f), 4));
    }

    /// <summary>Dislikes a cell that shows too little surface, or shows it in several patches.</summary>
    private float SurfaceCost(Vector3[] seeds)
    {
        var cells = surface.CellsOf(seeds);
        var vertices = cells.Length;
        var patches = new DisjointSets(vertices);
        foreach (var (from, to) in edges)
            if (cells[from] == cells[to])
                patches.Join(from, to);

        var (sizes, largest) = (new int[vertices], new int[seeds.Length]);
        for (var i = 0; i < vertices; i++)
            largest[cells[i]] = Math.Max(largest[cells[i]], ++sizes[patches.Find(i)]);

        // Counting the stray vertices as well as the stray patches shows the search which way to go.
        var strayPatches = patches.SetCount - largest.Count(size => size > 0);
        var shortfall = largest.Sum(size => Math.Max(0.025f - (float)size / vertices, 0));
        return strayPatches + 0.03f * (vertices - largest.Sum()) + 200 * shortfall;
    }
}
