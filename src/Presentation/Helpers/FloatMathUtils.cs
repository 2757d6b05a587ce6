/*
 * Works out ratios, clamps, wrapped values and overlaps from its arguments alone, with no state
 * kept between calls. The ratio methods differ in scale, in clamping and in how they treat
 * reversed or equal bounds, so one cannot simply stand in for another. Rectangle tests compare
 * corners and count shared edges, while both segment tests rest on Separates, which is strict.
 */
namespace Velmora.Presentation;

/// <summary>Functions on numbers, angles, rectangles and segments. "Zero" and "equal" are in effect exact.</summary>
public static class FloatMathUtils
{
    /// <summary>
    /// Being a float, it keeps the division in FromServerValue from dropping the fraction: 1234
    /// gives 1.234.
    /// </summary>
    private const float ServerUnits = 1000;

    public static bool IsZero(float value) => MathF.Abs(value) < float.Epsilon;

    /// <summary>
    /// The bound is the float one, so a double that is not zero but smaller than about 1.4e-45
    /// passes as zero too.
    /// </summary>
    public static bool IsZero(double value) => Math.Abs(value) < float.Epsilon;

    public static bool IsZero(Vector2 value) => value == Vector2.Zero;

    public static bool IsZero(Vector3 value) => value == Vector3.Zero;

    public static bool IsZero(Vector4 value) => value == Vector4.Zero;

    public static float FromPercent100(float percent) => percent / 100;

    /// <summary>A fraction, where the overload for integers gives hundredths.</summary>
    public static float ToPercent(float val, float min, float max) => IsZero(max - min) ? 0 : (val - min) / (max - min);

    /// <summary>
    /// The cast picks the float overload, which also answers 0 for equal bounds: 1 in 0 to 4 gives
    /// 25.
    /// </summary>
    public static float ToPercent(int val, int min, int max) => ToPercent((float)val, min, max) * 100;

    /// <summary>
    /// Sorting makes the smaller bound the start, whereas ToPercent keeps the direction: there, 2
    /// between 10 and 0 gives 0.8.
    /// </summary>
    public static float ToPercentClamp01(float val, float min, float max) =>
        Scalar.InverseLerp(MathF.Min(min, max), MathF.Max(min, max), val);

    public static double Clamp01(double value) => Math.Clamp(value, 0, 1);

    /// <summary>The bounds may come in either order.</summary>
    public static double Clamp(double value, double min, double max) =>
        Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));

    /// <summary>
    /// Not clamped: from 10 to 20, a value of 1.5 gives 25, and InverseLerp turns 25 back into 1.5.
    /// </summary>
    public static double Lerp(double a, double b, double value) => a + (b - a) * value;

    public static double InverseLerp(double a, double b, double value) =>
        EqualsByEpsilon(a, b) ? 0 : (value - a) / (b - a);

    /// <summary>
    /// Clamped before the cast, so that a double too large for a float becomes the largest float
    /// and not infinity.
    /// </summary>
    public static float ToFloat(double value) => (float)Math.Clamp(value, float.MinValue, float.MaxValue);

    public static float FromRelative(float relative, float min, float max) => Scalar.Lerp(min, max, relative);

    public static float ToRelative(float value, float min, float max) => Scalar.Clamp01((value - min) / (max - min));

    public static float Middle(float a, float b) => (a + b) / 2;

    public static float Delta(float a, float b) => LangHelper.Delta(a, b);

    public static int Delta(int a, int b) => Math.Abs(a - b);

    public static bool EqualsByEpsilon(float a, float b) => LangHelper.EqualsByEpsilon(a, b);

    /// <summary>
    /// Rounding is not forgiven: 0.1 + 0.2 and 0.3 differ here.
    /// </summary>
    public static bool EqualsByEpsilon(double d1, double d2) => IsZero(d1 - d2);

    public static bool EqualsByCustomEpsilon(float a, float b, float epsilon) =>
        LangHelper.EqualsByCustomEpsilon(a, b, epsilon);

    /// <summary>Steps through min to max, both included, coming round at the ends.</summary>
    public static int RouletteStep(int value, int step, int min, int max)
    {
        // The count is added or taken off once, so the value must lie in the range and the step be
        // no longer than it. In 1 to 5, a step of 1 from 5 makes 6 and then 1; a step of -2 from 1
        // makes -1 and then 4.
        var (next, count) = (value + step, max - min + 1);
        if (next < min)
            next += count;
        return next > max ? next - count : next;
    }

    /// <summary>
    /// The remainder keeps the angle's sign, hence a case for each side: 270 becomes -90 and -270
    /// becomes 90, while 180 and -180 both stay.
    /// </summary>
    public static float NormalizeAngle180(float angle) =>
        (angle % 360) switch
        {
            > 180 and var turn => turn - 360,
            < -180 and var turn => turn + 360,
            var turn => turn,
        };

    public static float NormalizeAngle360(float angle) => angle % 360 is < 0 and var turn ? turn + 360 : angle % 360;

    /// <summary>
    /// The cast cuts towards zero, so 1.2345 becomes 1234 and -1.2345 becomes -1234.
    /// </summary>
    public static int ToServerValue(float f) => (int)(f * ServerUnits);

    public static float FromServerValue(int i) => i / ServerUnits;

    /// <summary>Touching counts.</summary>
    public static bool Intersect(Rect r1, Rect r2) =>
        Vector2.LessThanOrEqualAll(r1.Min, r2.Max) && Vector2.LessThanOrEqualAll(r2.Min, r1.Max);

    /// <summary>
    /// Z is ignored, and a point on the edge counts.
    /// </summary>
    public static bool Intersect(Rect r, Vector3 p) => Intersect(r, new Rect(p.XY, Vector2.Zero));

    public static bool Contains(Rect r1, Rect r2) =>
        Vector2.LessThanOrEqualAll(r1.Min, r2.Min) && Vector2.LessThanOrEqualAll(r2.Max, r1.Max);

    /// <summary>Only a true crossing: touching and lying along each other do not count.</summary>
    public static bool SegmentsIntersect(Vector2 s1p1, Vector2 s1p2, Vector2 s2p1, Vector2 s2p2) =>
        Separates(s2p1, s2p2, s1p1, s1p2) && Separates(s1p1, s1p2, s2p1, s2p2);

    /// <summary>As <see cref="SegmentsIntersect"/>, with shared end points ruled out exactly, whatever the rounding.</summary>
    public static bool SegmentsIntersectExceptEndPoints(Vector2 s1p1, Vector2 s1p2, Vector2 s2p1, Vector2 s2p2) =>
        s1p1 != s2p1 && s1p1 != s2p2 && s1p2 != s2p1 && s1p2 != s2p2 && SegmentsIntersect(s1p1, s1p2, s2p1, s2p2);

    /// <summary>
    /// The cross product's sign tells the side of the endless line that a point is on, so a product
    /// below zero means opposite sides, and a point on the line gives zero. That is why
    /// SegmentsIntersect asks it both ways round.
    /// </summary>
    private static bool Separates(Vector2 lineFrom, Vector2 lineTo, Vector2 a, Vector2 b) =>
        Vector2.Cross(lineTo - lineFrom, a - lineFrom) * Vector2.Cross(lineTo - lineFrom, b - lineFrom) < 0;
}
