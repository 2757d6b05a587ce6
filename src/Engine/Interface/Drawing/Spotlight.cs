using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Covers the whole screen except its own rectangle, through which the pointer passes too.</summary>
public sealed class Spotlight : Graphic
{
    private const float Far = 4000;

    [NotCloned]
    private readonly SKRoundRect outer = new();

    [NotCloned]
    private readonly SKRoundRect hole = new();

    public float Radius { get; set; }

    /// <summary>How much larger than the rectangle the hole looks.</summary>
    public float Margin { get; set; }

    protected internal override bool Covers(Vector2 local) => !Rectangle.Box.Contains(local);

    protected internal override SKRect Describe(SKRect box, ref HashCode appearance)
    {
        appearance.Add((Radius, Margin));
        return Everywhere;
    }

    protected internal override void Draw(in Painter painter)
    {
        var box = SKRect.Inflate(painter.Box, Margin, Margin);
        var radius = Shape.LimitRadius(Radius, box);
        hole.SetRect(box, radius, radius);
        outer.SetRect(SKRect.Inflate(box, Far, Far));
        painter.Canvas.DrawRoundRectDifference(outer, hole, painter.Fill(Color));
    }
}
