namespace Velmora.Client;

/// <summary>Points, lines and planes.</summary>
public static class Math3d
{
    private const float ShortestNormalSquared = 1e-5f;

    /// <summary>Whether the other point lies on the side that the normal points to, or in the plane itself.</summary>
    public static bool ArePointsFacingEachOther(Vector3 mainPos, Vector3 otherPos, Vector3 mainNormal) =>
        mainNormal.LengthSquared() > ShortestNormalSquared && Vector3.Dot(otherPos - mainPos, mainNormal) >= 0;

    /// <summary>False for a line parallel to the plane. <paramref name="lineVec"/> has unit length.</summary>
    public static bool LinePlaneIntersection(
        out Vector3 intersection,
        out float length,
        Vector3 linePoint,
        Vector3 lineVec,
        Vector3 planeNormal,
        Vector3 planePoint
    )
    {
        (intersection, length) = (Vector3.Zero, 0);
        var approach = Vector3.Dot(lineVec, planeNormal);
        if (approach == 0)
            return false;

        length = Vector3.Dot(planePoint - linePoint, planeNormal) / approach;
        intersection = linePoint + lineVec.Normalized * length;
        return true;
    }
}
