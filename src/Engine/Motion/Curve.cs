namespace Velmora.Engine;

/// <summary>A value at a time, and the ease by which the curve arrives there from the key before.</summary>
public readonly record struct CurveKey(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator CurveKey((float Time, float Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}

/// <summary>Keys in order of time. Before the first and after the last the curve is flat; two keys at one time make a step.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public static readonly Curve Linear = Eased(Ease.Linear);

    public float Duration => keys is [.., var last] ? last.Time : 0;

    /// <summary>From (0, 0) to (1, 1).</summary>
    public static Curve Eased(Ease ease) => new((0, 0), (1, 1, ease));

    public float At(float time)
    {
        if (keys.Length == 0)
            return 0;

        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return Scalar.LerpUnclamped(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
