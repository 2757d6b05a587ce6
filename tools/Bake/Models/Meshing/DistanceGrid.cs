namespace Velmora.Bake;

/// <summary>A shape's distance sampled on a lattice: exact near the surface, and of the right sign elsewhere.</summary>
internal sealed class DistanceGrid
{
    private const int Block = 3;

    private readonly Vector3 origin;
    private readonly float cell;

    public DistanceGrid(Shape shape, Extent bounds, float cell)
    {
        this.cell = cell;

        // The odd margin keeps lattice points off the flat faces that recipes put at round numbers.
        bounds = bounds.Grown(1.37f * cell);
        origin = bounds.Min;
        int Points(float length) => ((int)(length / cell + 1) / Block + 1) * Block;
        (Width, Height, Depth) = (Points(bounds.Size.X), Points(bounds.Size.Y), Points(bounds.Size.Z));
        Values = new float[Width * Height * Depth];

        for (var z = 0; z < Depth; z += Block)
        for (var y = 0; y < Height; y += Block)
        for (var x = 0; x < Width; x += Block)
            SampleBlock(shape, IndexOf(x, y, z));
    }

    public int Width { get; }

    public int Height { get; }

    public int Depth { get; }

    public float[] Values { get; }

    public int IndexOf(int x, int y, int z) => (z * Height + y) * Width + x;

    public Vector3 PositionOf(int index) =>
        origin + cell * new Vector3(index % Width, index / Width % Height, index / (Width * Height));

    /// <summary>The value of the lattice point nearest to a point within the grid.</summary>
    public float DistanceAt(Vector3 point)
    {
        var at = (point - origin) / cell + new Vector3(0.5f);
        return Values[IndexOf((int)at.X, (int)at.Y, (int)at.Z)];
    }

    private void SampleBlock(Shape shape, int first)
    {
        var atCentre = shape.Distance(PositionOf(first + IndexOf(1, 1, 1)));
        var nearSurface = MathF.Abs(atCentre) < 3.6f * cell;
        for (var i = 0; i < Block * Block * Block; i++)
        {
            var index = first + IndexOf(i % Block, i / Block % Block, i / (Block * Block));
            Values[index] = nearSurface ? shape.Distance(PositionOf(index)) : atCentre;
        }
    }
}
