namespace Velmora.Bake;

/// <summary>A recipe's shape brought to the game's size and centre, together with its mesh.</summary>
public sealed record Sculpture(Shape Shape, TriangleMesh Mesh)
{
    public const int TriangleCount = 10_000;

    /// <summary>Models are sized by their diagonal, so that a squat one and a lanky one fill the stage alike.</summary>
    private const float Diagonal = 4.7f;

    private const float MaxSide = 3.7f;

    /// <summary>Parts thinner than about two cells come out ragged.</summary>
    private const float Cell = 0.032f;

    public static Sculpture Of(Shape shape)
    {
        var rough = RoughBounds(shape, RoughBounds(shape, shape.Bounds));
        var scale = Math.Min(Diagonal / rough.Size.Length(), MaxSide / rough.LongestSide);
        shape = shape.Move(-rough.Centre).Scale(scale);

        var grid = new DistanceGrid(shape, Extent.Around(Vector3.Zero, rough.Size * scale / 2).Grown(0.15f), Cell);
        var mesh = Decimator.Reduce(WithoutSpecks(new Contourer(grid).Trace()), TriangleCount);

        var centre = mesh.Bounds.Centre;
        return new(shape.Move(-centre), mesh with { Positions = [.. mesh.Positions.Select(p => p - centre)] });
    }

    /// <summary>A shape's own bounds are loose. Whatever lies within a cell of a lattice point counts, so thin parts do.</summary>
    private static Extent RoughBounds(Shape shape, Extent within)
    {
        var cell = within.LongestSide / 48;
        var grid = new DistanceGrid(shape, within, cell);
        var near = Enumerable.Range(0, grid.Values.Length).Where(index => grid.Values[index] < 0.8f * cell);
        return Extent.Of(near.Select(grid.PositionOf));
    }

    /// <summary>Drops the pockets of air that get sealed in where several parts meet, and crumbs below a cell's size.</summary>
    private static TriangleMesh WithoutSpecks(TriangleMesh mesh) =>
        mesh.Parts().Where(part => part.Volume > 2 * Cell * Cell * Cell).ToList() switch
        {
            [var whole] => whole,
            var parts => throw new InvalidDataException(
                $"a model is one piece, but this has {parts.Count}, at {string.Join(" and ", parts.Select(part => $"{part.Bounds.Centre:0.0}"))}"
            ),
        };
}
