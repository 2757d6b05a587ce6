/*
 * Carries a colour as four floats between packed integers, vectors and arithmetic. Blending and
 * the operators go through Vector4, so they treat alpha like the other channels. Results are not
 * clamped along the way: a sum may exceed 1 until ToRgba brings each channel back into range.
 */
namespace Velmora.Engine;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBBAA.</summary>
    public static Color FromRgba(uint rgba) =>
        new((rgba >> 24) / 255f, (rgba >> 16 & 0xFF) / 255f, (rgba >> 8 & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    /// <summary>From 0xRRGGBB, opaque.</summary>
    public static Color FromRgb(uint rgb) => FromRgba(rgb << 8 | 0xFF);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>
    /// A t of 1 or more returns the target itself, free of rounding, and a negative t counts as 0.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        t >= 1 ? to : FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), MathF.Max(t, 0)));

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    public uint ToRgba() => ToByte(R) << 24 | ToByte(G) << 16 | ToByte(B) << 8 | ToByte(A);

    /// <summary>
    /// Adding a half makes the cast round to nearest: 0.5 gives 127.5, then 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Scalar.Clamp01(channel) * 255 + 0.5f);
}
