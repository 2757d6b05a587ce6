namespace Velmora.Bake;

/// <summary>What the stage, and the paint and clean runs, rely on in a model's solid mesh.</summary>
public static class SolidRules
{
    /// <summary>Names each rule that is broken.</summary>
    public static IEnumerable<string> Breaches(ModelMesh solid, float[] exposure)
    {
        var geometry = solid.Geometry;
        var welded = geometry.Welded();
        var bounds = geometry.Bounds;

        if (bounds.Centre.Length() > 0.001f)
            yield return "the origin must be the centre of the bounds";
        if (bounds.LongestSide is < 2.5f or > 4 || bounds.Size.Length() / 2 < 1.25f)
            yield return "the longest side must be 2.5 to 4 units, and the half-diagonal at least 1.25";
        if (!welded.IsClosed || welded.Parts().Count != 1)
            yield return "the solid must be one closed surface";
        if (Math.Abs(solid.Surface.Length - Sculpture.TriangleCount) > Sculpture.TriangleCount / 10)
            yield return $"the solid must have about {Sculpture.TriangleCount} triangles, not {solid.Surface.Length}";

        var meanArea = geometry.Area / solid.Surface.Length;
        if (ShareOf(geometry, t => geometry.AreaOf(t) < 4 * meanArea) < 0.95f)
            yield return "the vertices must be evenly spread";
        if (solid.Uvs.Any(uv => uv != Vector2.Clamp(uv, Vector2.Zero, Vector2.One)) || UvsOverlap(solid))
            yield return "the UVs must lie in the unit square and not overlap";

        var meanDensity = solid.Surface.Sum(t => UvArea(solid, t)) / geometry.Area;
        if (ShareOf(geometry, t => UvArea(solid, t) / geometry.AreaOf(t) / meanDensity is > 0.7f and < 1.3f) < 0.99f)
            yield return "the UVs must be evenly dense";

        // A glancing ray from one direction is no way in for a finger, so a point must see a tenth of the sky.
        var reachable = ShareOf(geometry, t => exposure[t.A] + exposure[t.B] + exposure[t.C] > 3 * 0.1f);
        if (reachable < 0.97f)
            yield return $"at least 97 % of the surface must be reachable from outside, not {reachable:P1}";
    }

    private static float ShareOf(TriangleMesh mesh, Func<Triangle, bool> test) =>
        mesh.Triangles.Where(test).Sum(mesh.AreaOf) / mesh.Area;

    private static float UvArea(ModelMesh mesh, Triangle t) =>
        MathF.Abs(Raster.Cross(mesh.Uvs[t.B] - mesh.Uvs[t.A], mesh.Uvs[t.C] - mesh.Uvs[t.A])) / 2;

    private static bool UvsOverlap(ModelMesh mesh)
    {
        var claims = new int[TextureBaker.MasksSize * TextureBaker.MasksSize];

        // A texel right on an edge counts for neither of the two triangles there.
        foreach (var triangle in mesh.Surface)
            Raster.Fill(mesh.Uvs, triangle, TextureBaker.MasksSize, margin: -0.01f, (texel, _, _) => claims[texel]++);
        return claims.Max() > 1;
    }
}
