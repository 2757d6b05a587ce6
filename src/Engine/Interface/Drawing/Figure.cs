using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A <see cref="Engine.Drawing"/> fitted into the rectangle. Its border lies outside it.</summary>
public sealed class Figure : FilledGraphic
{
    public Drawing? Drawing { get; set; }

    /// <summary>When false the drawing is stretched over the whole rectangle.</summary>
    public bool KeepsAspect { get; set; } = true;

    protected internal override SKRect Describe(SKRect box, ref HashCode appearance)
    {
        appearance.Add((Drawing, KeepsAspect));
        if (Drawing is null || box.Width <= 0 || box.Height <= 0)
            return SKRect.Empty;

        var scale = ScaleIn(box, Drawing);
        var margin = scale * (Drawing.Overhang + BorderWidth / MathF.Min(scale.X, scale.Y));
        return SKRect.Inflate(base.Describe(box, ref appearance), margin.X, margin.Y);
    }

    protected internal override void Draw(in Painter painter)
    {
        if (Drawing is not { } drawing || painter.Box is not { Width: > 0, Height: > 0 } box)
            return;

        var scale = ScaleIn(box, drawing);
        var canvas = painter.Canvas;
        canvas.Translate(box.MidX - drawing.Size.X * scale.X / 2, box.MidY - drawing.Size.Y * scale.Y / 2);
        canvas.Scale(scale.X, scale.Y);

        var border = 2 * BorderWidth / MathF.Min(scale.X, scale.Y);
        if (ShadowColor.A > 0)
        {
            canvas.Translate(0, ShadowDrop / scale.Y);
            DrawGrown(painter, drawing, ShadowColor, border);
            canvas.Translate(0, -ShadowDrop / scale.Y);
        }
        if (border > 0)
            canvas.DrawPath(drawing.Area, painter.Stroke(BorderColor, border));
        canvas.DrawPath(drawing.Area, FillPaint(painter, SKRect.Create(drawing.Size.X, drawing.Size.Y)));
    }

    private Vector2 ScaleIn(SKRect box, Drawing drawing)
    {
        var scale = new Vector2(box.Width, box.Height) / drawing.Size;
        return KeepsAspect ? new(MathF.Min(scale.X, scale.Y)) : scale;
    }

    private static void DrawGrown(in Painter painter, Drawing drawing, Color color, float width)
    {
        var paint = painter.Stroke(color, width);
        paint.Style = width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        painter.Canvas.DrawPath(drawing.Area, paint);
    }
}
