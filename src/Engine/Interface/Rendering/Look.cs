using SkiaSharp;

namespace Velmora.Engine;

/// <summary>What groups and controls do to the colours below them. It is applied to each graphic, so no layer is needed.</summary>
internal readonly record struct Look(Color Tint, float Grey)
{
    public static readonly Look Plain = new(Color.White, 0);

    private static readonly Vector3 Luma = new(0.3f, 0.59f, 0.11f);

    // Disabled things fade towards a warm, pale grey, not a dead one.
    private static readonly Vector3 GreyFloor = new(0.24f, 0.21f, 0.18f);
    private const float GreyContrast = 0.72f;

    /// <summary>Without its fade, which can go on a paint instead.</summary>
    public Look Opaque => this with { Tint = Tint.WithAlpha(1) };

    public Look Times(Color tint, float grey = 0) => new(Tint * tint, MathF.Max(Grey, grey));

    public SKColor Apply(Color color)
    {
        if (Grey > 0)
        {
            var brightness = Vector3.Dot(color.ToVector().AsVector3(), Luma);
            var grey = Color.FromVector(new(GreyFloor + new Vector3(brightness * GreyContrast), color.A));
            color = Color.Lerp(color, grey, Grey);
        }

        var rgba = (color * Tint).ToRgba();
        return new(rgba << 24 | rgba >> 8);
    }

    /// <summary>The same change for a picture's pixels, alpha aside; null when it changes nothing.</summary>
    public SKColorFilter? CreateFilter()
    {
        if (Opaque == Plain)
            return null;
        if (Grey == 0)
            return SKColorFilter.CreateBlendMode(Opaque.Apply(Color.White), SKBlendMode.Modulate);

        var matrix = new float[20];
        for (var channel = 0; channel < 3; channel++)
        {
            var tint = Tint.ToVector()[channel];
            for (var source = 0; source < 3; source++)
                matrix[channel * 5 + source] = tint * Grey * GreyContrast * Luma[source];
            matrix[channel * 6] += tint * (1 - Grey);
            matrix[channel * 5 + 4] = tint * Grey * GreyFloor[channel];
        }
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
