using SkiaSharp;

namespace Velmora.Engine;

/// <summary>What a graphic draws with. The canvas is in layout units around the object's pivot, with y down.</summary>
public readonly struct Painter
{
    private readonly SKPaint paint;

    internal Painter(SKCanvas canvas, SKPaint paint, SKRect box, Look look) =>
        (Canvas, this.paint, Box, Look) = (canvas, paint, box, look);

    public SKCanvas Canvas { get; }
    public SKRect Box { get; }

    internal Look Look { get; }

    /// <summary>The colour as the groups and controls above want it shown.</summary>
    public SKColor Shade(Color color) => Look.Apply(color);

    /// <summary>The one shared paint, set up afresh to fill with a colour. It holds until the next one is asked for.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = Shade(color);
        return paint;
    }

    /// <summary>As <see cref="Fill"/>, for a line with round ends and corners.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        (paint.StrokeWidth, paint.StrokeJoin, paint.StrokeCap) = (width, SKStrokeJoin.Round, SKStrokeCap.Round);
        return paint;
    }

    internal static SKRect ToSkia(Rect box) => new(box.X, -box.Max.Y, box.Max.X, -box.Y);
}
