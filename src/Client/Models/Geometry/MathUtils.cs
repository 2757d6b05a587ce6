namespace Velmora.Client;

/// <summary>Maps numbers from one range to another.</summary>
public static class MathUtils
{
    /// <summary>Whole percents, on a scale where <paramref name="percentsPrecision"/> percent already count as all.</summary>
    public static int ClampPercentsProgress(int value, int maxValue, float percentsPrecision) =>
        (int)MathF.Floor(MathF.Min(100 / percentsPrecision * (value * 100f / maxValue), 100));

    /// <summary>Clamped below but not above; 1 for an empty source range.</summary>
    public static float RemapLinear(float x, float min, float max, float remapMin, float remapMax) =>
        min == max ? 1 : remapMin + (remapMax - remapMin) * MathF.Max(x - min, 0) / (max - min);

    public static float Magnitude(float x, float y) => (float)Math.Sqrt((double)x * x + (double)y * y);

    /// <summary>Compares sizes: the signs do not count.</summary>
    public static bool NearlyEqual(float a, float b, float epsilon) =>
        a == b || MathF.Abs(MathF.Abs(a) - MathF.Abs(b)) <= epsilon;
}
