/*
 * Turns linear progress into eased progress for Tween and Curve. At settles both ends itself, so
 * the equations only have to be right between 0 and 1, and a shape without an equation is linear.
 * Back, Elastic and Spring leave the range 0 to 1 on the way, so callers must interpolate without
 * clamping.
 */
namespace Velmora.Engine;

/// <summary>The easing equations. Each family is written once, as its "in" half, and mirrored for the other two.</summary>
public static class Easing
{
    /// <summary>Progress at time <paramref name="t"/>: exactly 0 at 0 and exactly 1 at 1.</summary>
    public static float At(this Ease ease, float t) =>
        t switch
        {
            <= 0 => 0,
            >= 1 => 1,
            _ => ease switch
            {
                Ease.InQuad => Quad(t),
                Ease.OutQuad => Out(Quad, t),
                Ease.InOutQuad => InOut(Quad, t),
                Ease.InCubic => Cubic(t),
                Ease.OutCubic => Out(Cubic, t),
                Ease.InOutCubic => InOut(Cubic, t),
                Ease.InQuart => Quart(t),
                Ease.OutQuart => Out(Quart, t),
                Ease.InOutQuart => InOut(Quart, t),
                Ease.InQuint => Quint(t),
                Ease.OutQuint => Out(Quint, t),
                Ease.InOutQuint => InOut(Quint, t),
                Ease.InSine => Sine(t),
                Ease.OutSine => Out(Sine, t),
                Ease.InOutSine => InOut(Sine, t),
                Ease.InExpo => Expo(t),
                Ease.OutExpo => Out(Expo, t),
                Ease.InOutExpo => InOut(Expo, t),
                Ease.InCirc => Circ(t),
                Ease.OutCirc => Out(Circ, t),
                Ease.InOutCirc => InOut(Circ, t),
                Ease.InBounce => Bounce(t),
                Ease.OutBounce => Out(Bounce, t),
                Ease.InOutBounce => InOut(Bounce, t),
                Ease.InBack => Back(t),
                Ease.OutBack => Out(Back, t),
                Ease.InOutBack => InOut(Back, t),
                Ease.InElastic => Elastic(t),
                Ease.OutElastic => Out(Elastic, t),
                Ease.InOutElastic => InOut(Elastic, t),
                Ease.Spring => 1 - Cubic(1 - t) * MathF.Cos(t * t * 3.5f * MathF.PI),
                _ => t,
            },
        };

    /// <summary>
    /// Runs the "in" curve backwards from the end: Quad at 0.25 gives 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(Func<float, float> easeIn, float t) => 1 - easeIn(1 - t);

    /// <summary>
    /// Plays the "in" curve at double speed and half height, then its mirror image: Quad gives
    /// 0.125 at 0.25 and 0.875 at 0.75. The halves meet at 0.5 because each "in" curve reaches 1 at
    /// 1.
    /// </summary>
    private static float InOut(Func<float, float> easeIn, float t) =>
        t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;

    private static float Quad(float t) => t * t;

    private static float Cubic(float t) => t * t * t;

    private static float Quart(float t) => Quad(Quad(t));

    private static float Quint(float t) => Quart(t) * t;

    private static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    /// <summary>
    /// Starts at 2^-10, about 0.001, rather than 0; the exact 0 comes from At.
    /// </summary>
    private static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));

    /// <summary>
    /// A quarter circle: 0.6 gives 1 - 0.8 = 0.2.
    /// </summary>
    private static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);

    /// <summary>
    /// Stays below 0 until t is about 0.63, with its lowest point near -0.1. The two constants must
    /// differ by 1 for the curve to end at 1.
    /// </summary>
    private static float Back(float t) => t * t * (2.70158f * t - 1.70158f);

    /// <summary>
    /// One swing takes 0.3 of the time. The phase is counted from t = 1, so that the cosine is 1
    /// there and the curve ends on its target.
    /// </summary>
    private static float Elastic(float t) => Expo(t) * MathF.Cos((t - 1) * MathF.Tau / 0.3f);

    // Four parabolic hops, each a quarter as high as the next.
    private static float Bounce(float t) =>
        (2.75f * (1 - t)) switch
        {
            < 1 and var x => 1 - Quad(x),
            < 2 and var x => 1 / 4f - Quad(x - 1.5f),
            < 2.5f and var x => 1 / 16f - Quad(x - 2.25f),
            var x => 1 / 64f - Quad(x - 2.625f),
        };
}
