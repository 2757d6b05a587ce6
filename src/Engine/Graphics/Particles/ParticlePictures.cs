/*
 * Draws a set of small textures once, when the class is first used, and keeps them for its
 * lifetime. Each property hands Draw a callback that paints in a square of -1..1, and Draw turns
 * the result into white texels that differ only in alpha. The spiky shapes share DrawSpikes, which
 * sets only the number of points and their depth apart.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>White shapes for particles to tint.</summary>
public static class ParticlePictures
{
    private const int Side = 64;

    public static Texture Disc { get; } = Draw((canvas, paint) => canvas.DrawCircle(0, 0, 0.92f, paint));

    /// <summary>A soft spot, for dust, mist and light.</summary>
    public static Texture Puff { get; } =
        Draw(
            (canvas, paint) =>
            {
                // The three colours are spread evenly: alpha is 255 at the centre, 150 at 0.48 and
                // 0 from 0.96 outwards, so filling the whole canvas leaves the corners clear.
                using var fade = SKShader.CreateRadialGradient(
                    default,
                    0.96f,
                    [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)],
                    SKShaderTileMode.Clamp
                );
                paint.Shader = fade;
                canvas.DrawPaint(paint);
            }
        );

    public static Texture Bubble { get; } =
        Draw(
            (canvas, paint) =>
            {
                // The glint sits at the upper left, since y is up. The faint disc drawn over it is
                // white as well and cannot dim it.
                canvas.DrawOval(-0.32f, 0.36f, 0.2f, 0.16f, paint);
                paint.Color = SKColors.White.WithAlpha(90);
                canvas.DrawCircle(0, 0, 0.86f, paint);
                (paint.Color, paint.IsStroke, paint.StrokeWidth) = (SKColors.White, true, 0.13f);
                canvas.DrawCircle(0, 0, 0.86f, paint);
            }
        );

    /// <summary>A thin circle, for shock waves.</summary>
    public static Texture Ring { get; } =
        Draw(
            (canvas, paint) =>
            {
                (paint.IsStroke, paint.StrokeWidth) = (true, 0.05f);
                // At 256 pixels a side the line is 6.4 pixels wide; at the usual 64 it would be
                // only 1.6.
                canvas.DrawCircle(0, 0, 0.9f, paint);
            },
            4 * Side
        );

    public static Texture Star { get; } = Draw((canvas, paint) => DrawSpikes(canvas, paint, 5, 0.46f));

    /// <summary>A four-pointed glint.</summary>
    public static Texture Sparkle { get; } = Draw((canvas, paint) => DrawSpikes(canvas, paint, 4, 0.22f));

    /// <summary>A blunt splinter, for crumbs and chips.</summary>
    public static Texture Chip { get; } = Draw((canvas, paint) => DrawSpikes(canvas, paint, 3, 0.62f));

    public static Texture Confetti { get; } =
        Draw((canvas, paint) => canvas.DrawRoundRect(-0.9f, -0.5f, 1.8f, 1, 0.2f, 0.2f, paint));

    private static void DrawSpikes(SKCanvas canvas, SKPaint paint, int points, float innerRadius)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(0, 1);
        for (var i = 1; i < points * 2; i++)
        {
            // Corners go clockwise from the top, tips at even steps and notches at odd ones: 5
            // points give 10 corners, 36 degrees apart.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points);
            var radius = i % 2 == 0 ? 1 : innerRadius;
            outline.LineTo(sin * radius, cos * radius);
        }
        outline.Close();
        using var path = outline.Detach();
        // Rounding cuts the tips back from the square's edge. The effect may be disposed on
        // return, because Draw paints nothing more with this paint.
        using var rounding = SKPathEffect.CreateCorner(0.14f);
        paint.PathEffect = rounding;
        canvas.DrawPath(path, paint);
    }

    /// <summary>Draws in a square of -1..1. A texture's first row is its bottom one, so y is up.</summary>
    private static Texture Draw(Action<SKCanvas, SKPaint> shape, int side = Side)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.Clear();
        // The later call acts on a point first: -1 moves to 0 and 1 to 2, which the scale of 32
        // takes to pixels 0 and 64.
        canvas.Scale(side / 2f);
        canvas.Translate(1, 1);
        shape(canvas, paint);

        // Premultiplied colours darken as alpha falls, so only alpha is kept and white is written
        // at full strength; otherwise soft edges would tint too dark.
        var drawn = MemoryMarshal.Cast<byte, Texel>(bitmap.GetPixelSpan()).ToArray();
        return new(side, side, [.. drawn.Select(texel => new Texel(255, 255, 255, texel.A))]);
    }
}
