/*
 * Cuts the sculpture's mesh into charts, flattens each chart's corners for the packer, then builds
 * vertices from position, normal and placed flat position. Charts and placements are matched by
 * their place in the two lists.
 */
namespace Velmora.Bake;

/// <summary>Gives a sculpture's surface its normals and texture coordinates.</summary>
internal static class Unwrapper
{
    /// <summary>Vertices are doubled along the seams; the triangles keep their order and their corners' order.</summary>
    public static ModelMesh Unwrap(Sculpture sculpture)
    {
        var mesh = sculpture.Mesh;
        var charts = Chart.Cover(mesh);
        var placements = ChartPacker.Pack([.. charts.Select(chart => FlatCorners(mesh, chart))]);
        // Normals come from the shape at each position, not from the triangles, so the copies of a
        // vertex along a seam share one normal.
        var normals = Array.ConvertAll(mesh.Positions, sculpture.Shape.NormalAt);

        var vertices = new Numbering<ModelVertex>();
        var triangles = new Triangle[mesh.Triangles.Length];
        foreach (var (chart, placement) in charts.Zip(placements))
        {
            ModelVertex VertexAt(int i) =>
                new(mesh.Positions[i], normals[i], Vector2.Transform(chart.Flatten(mesh.Positions[i]), placement));

            // Writing at the triangle's own index keeps the mesh's order, whatever order the
            // charts come in.
            foreach (var index in chart.Triangles)
                triangles[index] = mesh.Triangles[index].Map(i => vertices.Of(VertexAt(i)));
        }
        return new(vertices.Items, triangles, []);
    }

    private static Vector2[] FlatCorners(TriangleMesh mesh, Chart chart) =>
        [
            .. from index in chart.Triangles
            from corner in Enumerable.Range(0, 3)
            select chart.Flatten(mesh.Positions[mesh.Triangles[index][corner]]),
        ];
}
