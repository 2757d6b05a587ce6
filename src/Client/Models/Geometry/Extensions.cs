namespace Velmora.Client;

/// <summary>Small vector and list functions of the mechanics.</summary>
public static class Extensions
{
    private const float AlmostZeroSquared = 0.001f;

    public static float Max(this Vector3 vec) => MathF.Max(vec.X, MathF.Max(vec.Y, vec.Z));

    public static bool AlmostEqual(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < AlmostZeroSquared;

    /// <summary>The volume of a box of this size.</summary>
    public static float Volume(this Vector3 a) => MathF.Abs(a.X * a.Y * a.Z);

    /// <summary>Negative when the way to <paramref name="end"/> leads against <paramref name="dir"/>.</summary>
    public static float SignedDistance(this Vector3 start, Vector3 end, Vector3 dir) =>
        Vector3.Dot(dir, end - start) < 0 ? -Vector3.Distance(start, end) : Vector3.Distance(start, end);

    public static T GetFirstAndRemove<T>(this IList<T> list) => list.RemoveAtGet(0);

    public static T GetLastAndRemove<T>(this IList<T> list) => list.RemoveAtGet(list.Count - 1);
}
