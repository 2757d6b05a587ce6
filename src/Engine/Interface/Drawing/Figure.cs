/*
 * Fits a vector outline into a box at one uniform scale, centred, and paints shadow, border and
 * fill in that order, each over the last. Describe and Draw both go through ScaleIn, so the
 * reported area follows the painted size. Draw leaves the canvas moved and scaled, so whoever
 * draws next has to set the matrix again.
 */
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A <see cref="Engine.Drawing"/> fitted into the rectangle. Its border lies outside it.</summary>
public sealed class Figure : FilledGraphic
{
    public Drawing? Drawing { get; set; }

    protected internal override SKRect Describe(SKRect box, ref HashCode appearance)
    {
        appearance.Add(Drawing);
        if (Drawing is null || box.Width <= 0 || box.Height <= 0)
            return SKRect.Empty;

        var margin = ScaleIn(box, Drawing) * Drawing.Overhang + BorderWidth;
        return SKRect.Inflate(base.Describe(box, ref appearance), margin, margin);
    }

    protected internal override void Draw(in Painter painter)
    {
        if (Drawing is not { } drawing || painter.Box is not { Width: > 0, Height: > 0 } box)
            return;

        var scale = ScaleIn(box, drawing);
        var canvas = painter.Canvas;
        canvas.Translate(box.MidX - drawing.Size.X * scale / 2, box.MidY - drawing.Size.Y * scale / 2);
        canvas.Scale(scale);

        // The fill later covers the stroke's inner half, so the width is doubled, then divided by
        // the canvas scale. At scale 2, a BorderWidth of 3 strokes 3 sheet units, which is 6 in
        // the box, 3 of them outside.
        var border = 2 * BorderWidth / scale;
        if (ShadowColor.A > 0)
        {
            canvas.Translate(0, ShadowDrop / scale);
            DrawGrown(painter, drawing, ShadowColor, border);
            canvas.Translate(0, -ShadowDrop / scale);
        }
        if (border > 0)
            canvas.DrawPath(drawing.Area, painter.Stroke(BorderColor, border));
        canvas.DrawPath(drawing.Area, FillPaint(painter, SKRect.Create(drawing.Size.X, drawing.Size.Y)));
    }

    private static float ScaleIn(SKRect box, Drawing drawing) =>
        MathF.Min(box.Width / drawing.Size.X, box.Height / drawing.Size.Y);

    private static void DrawGrown(in Painter painter, Drawing drawing, Color color, float width)
    {
        var paint = painter.Stroke(color, width);
        paint.Style = width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        painter.Canvas.DrawPath(drawing.Area, paint);
    }
}
