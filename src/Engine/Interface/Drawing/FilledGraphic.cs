using SkiaSharp;

namespace Velmora.Engine;

public enum Gradient
{
    Down,
    Across,
    Outwards,
}

/// <summary>A vector outline with a fill, a border and a shadow. It is sharp at any size.</summary>
public abstract class FilledGraphic : Graphic
{
    [NotCloned]
    private Cached<(SKColor From, SKColor To, SKRect Box, Gradient Way), SKShader> gradient;

    /// <summary>When set, the fill runs from <see cref="Graphic.Color"/> to this.</summary>
    public Color? EndColor { get; set; }
    public Gradient Gradient { get; set; }

    public Color BorderColor { get; set; }
    public float BorderWidth { get; set; }

    public Color ShadowColor { get; set; }

    /// <summary>How far below the outline its shadow lies.</summary>
    public float ShadowDrop { get; set; }

    protected internal override SKRect Describe(SKRect box, ref HashCode appearance)
    {
        appearance.Add((EndColor, Gradient, BorderColor, BorderWidth, ShadowColor, ShadowDrop));
        return SKRect.Inflate(box, 0, MathF.Abs(ShadowDrop));
    }

    private protected SKPaint FillPaint(in Painter painter, SKRect box)
    {
        if (EndColor is not { } end)
            return painter.Fill(Color);

        // The groups' alpha goes on the paint, so that a fade does not make a shader a frame.
        var opaque = painter.Look.Opaque;
        var paint = painter.Fill(Color.White);
        paint.Shader = gradient.Get((opaque.Apply(Color), opaque.Apply(end), box, Gradient), CreateGradient);
        return paint;
    }

    private static SKShader CreateGradient((SKColor From, SKColor To, SKRect Box, Gradient Way) key)
    {
        var (from, to, box, way) = key;
        if (way == Gradient.Outwards)
        {
            var toBox = SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY);
            return SKShader.CreateRadialGradient(default, 1, [from, to], null, SKShaderTileMode.Clamp, toBox);
        }

        var end = way == Gradient.Down ? new SKPoint(box.Left, box.Bottom) : new SKPoint(box.Right, box.Top);
        return SKShader.CreateLinearGradient(box.Location, end, [from, to], SKShaderTileMode.Clamp);
    }
}
