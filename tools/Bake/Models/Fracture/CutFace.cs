namespace Velmora.Bake;

/// <summary>The measure of one flat side of a fragment.</summary>
internal readonly record struct CutFace(Vector3 Centroid, float Area)
{
    /// <summary>The fragment's cut face with that normal; its area is 0 if there is none.</summary>
    public static CutFace Towards(ModelMesh fragment, Vector3 normal)
    {
        var cuts = new TriangleMesh(fragment.Positions, fragment.Cuts);
        var (moment, area) = (Vector3.Zero, 0f);
        foreach (var triangle in fragment.Cuts.Where(t => Vector3.Distance(fragment.Normals[t.A], normal) < 1e-5f))
        {
            moment += cuts.CentreOf(triangle) * cuts.AreaOf(triangle);
            area += cuts.AreaOf(triangle);
        }
        return new(area > 0 ? moment / area : default, area);
    }

    public bool CoincidesWith(CutFace other) =>
        Area > 0 && MathF.Abs(Area - other.Area) < 0.01f * Area && Vector3.Distance(Centroid, other.Centroid) < 0.002f;
}
