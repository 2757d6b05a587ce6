namespace Velmora.Bake;

/// <summary>A sum of squared distances to planes and points, as a function of position.</summary>
/// <remarks>In doubles, because the error is a tiny difference of large terms.</remarks>
internal struct Quadric
{
    private double xx,
        xy,
        xz,
        yy,
        yz,
        zz,
        x,
        y,
        z,
        constant;

    public static Quadric operator +(in Quadric a, in Quadric b) =>
        new()
        {
            xx = a.xx + b.xx,
            xy = a.xy + b.xy,
            xz = a.xz + b.xz,
            yy = a.yy + b.yy,
            yz = a.yz + b.yz,
            zz = a.zz + b.zz,
            x = a.x + b.x,
            y = a.y + b.y,
            z = a.z + b.z,
            constant = a.constant + b.constant,
        };

    public static Quadric OfPlane(Vector3 point, Vector3 normal, double weight)
    {
        double nx = normal.X,
            ny = normal.Y,
            nz = normal.Z;
        var offset = nx * point.X + ny * point.Y + nz * point.Z;
        return new()
        {
            xx = weight * nx * nx,
            xy = weight * nx * ny,
            xz = weight * nx * nz,
            yy = weight * ny * ny,
            yz = weight * ny * nz,
            zz = weight * nz * nz,
            x = weight * nx * offset,
            y = weight * ny * offset,
            z = weight * nz * offset,
            constant = weight * offset * offset,
        };
    }

    public static Quadric OfPoint(Vector3 point, double weight) =>
        OfPlane(point, Vector3.UnitX, weight)
        + OfPlane(point, Vector3.UnitY, weight)
        + OfPlane(point, Vector3.UnitZ, weight);

    /// <summary>Where the sum is least, and what it is there. At least one point must have been added.</summary>
    public readonly (Vector3 Position, float Error) Minimum()
    {
        var (cxx, cxy, cxz) = (yy * zz - yz * yz, xz * yz - xy * zz, xy * yz - xz * yy);
        var (cyy, cyz, czz) = (xx * zz - xz * xz, xy * xz - xx * yz, xx * yy - xy * xy);
        var inverse = 1 / (xx * cxx + xy * cxy + xz * cxz);
        var px = (cxx * x + cxy * y + cxz * z) * inverse;
        var py = (cxy * x + cyy * y + cyz * z) * inverse;
        var pz = (cxz * x + cyz * y + czz * z) * inverse;
        return (new Vector3((float)px, (float)py, (float)pz), (float)(constant - px * x - py * y - pz * z));
    }
}
