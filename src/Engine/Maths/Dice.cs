namespace Velmora.Engine;

/// <summary>
/// The scene's one random generator (SplitMix64). It is ours and not the runtime's because a seed must give the same
/// numbers on every platform and in every version: the tutorial's layout hangs on one.
/// </summary>
public static class Dice
{
    private static ulong state = (ulong)Environment.TickCount64;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => (Next() >> 40) / (float)(1 << 24);

    public static void Seed(int seed) => state = (ulong)seed;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; min when they are equal.</summary>
    public static int Range(int min, int max) =>
        max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Vector3 OnUnitSphere()
    {
        var z = Range(-1f, 1f);
        return new(OnUnitCircle() * MathF.Sqrt(1 - z * z), z);
    }

    public static Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value);

    private static Vector2 OnUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new(cos, sin);
    }

    private static ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15;
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9;
        z = (z ^ z >> 27) * 0x94D049BB133111EB;
        return z ^ z >> 31;
    }
}
