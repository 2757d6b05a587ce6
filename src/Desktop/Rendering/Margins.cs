/*
 * Fills the strips of window on the four sides of the play area with upright planks in two
 * alternating colours, then draws a thin frame where they border it.
 */
using SkiaSharp;

namespace Velmora.Desktop;

/// <summary>The dark panelling that fills a window which is not the play area's shape.</summary>
internal sealed class Margins : IDisposable
{
    private const int PlanksPerHeight = 12;
    private static readonly SKColor Plank = new(0x3B, 0x27, 0x21);
    private static readonly SKColor OtherPlank = new(0x41, 0x2B, 0x24);
    private static readonly SKColor Frame = new(0x6B, 0x42, 0x30);

    private readonly SKPaint paint = new();

    public void Draw(SKCanvas canvas, SKSize window, SKRect playArea)
    {
        // Flat rectangles only: they cost the software renderer next to nothing, however wide the window.
        var plankWidth = MathF.Ceiling(playArea.Height / PlanksPerHeight);
        // A play area 960 high gives planks of 80 and a frame of 6. Rounding up keeps a plank at
        // least one pixel wide, without which the loop in DrawMargin would not advance.
        var frameWidth = MathF.Ceiling(plankWidth / 14);
        var frame = SKRect.Inflate(playArea, frameWidth, frameWidth);
        DrawMargin(canvas, new(0, 0, playArea.Left, window.Height), plankWidth, frame);
        DrawMargin(canvas, new(playArea.Right, 0, window.Width, window.Height), plankWidth, frame);
        DrawMargin(canvas, new(0, 0, window.Width, playArea.Top), plankWidth, frame);
        DrawMargin(canvas, new(0, playArea.Bottom, window.Width, window.Height), plankWidth, frame);
    }

    public void Dispose() => paint.Dispose();

    private void DrawMargin(SKCanvas canvas, SKRect margin, float plankWidth, SKRect frame)
    {
        if (margin.Width <= 0 || margin.Height <= 0)
            return;

        // Planks are counted from the window's left edge, so that the pattern lines up across all
        // margins. With planks of 80, a margin starting at 690 begins with plank 8, cut off at its
        // left.
        for (var plank = (int)(margin.Left / plankWidth); plank * plankWidth < margin.Right; plank++)
            Fill(
                canvas,
                SKRect.Intersect(margin, SKRect.Create(plank * plankWidth, 0, plankWidth, margin.Bottom)),
                plank % 2 == 0 ? Plank : OtherPlank
            );
        // Drawn over the planks; the margin cuts away the part of the frame's rectangle that
        // covers the play area.
        Fill(canvas, SKRect.Intersect(margin, frame), Frame);
    }

    private void Fill(SKCanvas canvas, SKRect rectangle, SKColor color)
    {
        paint.Color = color;
        canvas.DrawRect(rectangle, paint);
    }
}
