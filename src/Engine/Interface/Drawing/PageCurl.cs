using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Turns a sheet about its left edge, bottom corner first. The sheet is cut off at a slanting crease; this graphic,
/// which covers it and is drawn after it, shows the blank back that folds over and the shadow of the fold.
/// </summary>
public sealed class PageCurl : Graphic
{
    /// <summary>Lets a clip turn the sheet of the <see cref="PageCurl"/> at its path.</summary>
    public static readonly Channel Turn = new(
        target => target.Get<PageCurl>().Amount,
        (target, amount) => target.Get<PageCurl>().Amount = amount
    );

    /// <summary>How far the top of the crease trails its bottom at first, in sheet widths.</summary>
    private const float Lean = 0.62f;

    // Both run away from the crease, in layout units.
    private const float ShadowLength = 160;
    private const float RollLength = 220;

    private static readonly SKShader Shadow = Across(ShadowLength, [new(0x993A2016), new(0x333A2016), new(0x003A2016)]);
    private static readonly SKShader Roll = Across(
        RollLength,
        [new(0x8C6B4230), new(0x1A6B4230), new(0x66FFFFFF), new(0x26FFFFFF), new(0x00FFFFFF)]
    );

    /// <summary>
    /// Holds all that is printed on the sheet. Its window is larger than the sheet, and is pivoted at the middle of its
    /// right edge on the middle of the sheet: that edge becomes the crease.
    /// </summary>
    public Mask Face { get; set; } = null!;

    /// <summary>From 0, lying flat, to 1, turned over.</summary>
    public float Amount
    {
        get;
        set
        {
            field = value;
            Fold();
        }
    }

    private float Slant => Lean * Rectangle.Box.Width * (1 - Amount * Amount);

    private float CreaseX => (0.5f - Amount) * Rectangle.Box.Width + Slant / 2;

    /// <summary>Clockwise from upright.</summary>
    private float CreaseDegrees => float.RadiansToDegrees(MathF.Atan2(Slant, Rectangle.Box.Height));

    protected internal override SKRect Describe(SKRect box, ref HashCode appearance)
    {
        appearance.Add(Amount);
        return Amount > 0 ? SKRect.Inflate(box, box.Width, box.Height / 2) : SKRect.Empty;
    }

    protected internal override void Draw(in Painter painter)
    {
        var canvas = painter.Canvas;
        var creaseToSheet = SKMatrix.CreateRotationDegrees(CreaseDegrees) with { TransX = CreaseX };
        var sheetToCrease = creaseToSheet.Invert();
        using var flap = Lifted(painter.Box, sheetToCrease, float.MaxValue);
        using var shaded = Lifted(painter.Box, sheetToCrease, ShadowLength);
        using var rolled = Lifted(painter.Box, sheetToCrease, RollLength);
        var height = MathF.Min(1, 5 * (1 - Amount));

        canvas.Save();
        canvas.Concat(creaseToSheet);
        canvas.DrawPath(shaded, Shading(painter, Shadow, height));
        canvas.Scale(-1, 1);
        canvas.DrawPath(flap, painter.Fill(Color));
        canvas.DrawPath(rolled, Shading(painter, Roll, 0.4f + 0.6f * height));
        canvas.DrawPath(flap, painter.Stroke(Color.FromRgb(0x6B4230).WithAlpha(0.3f * height), 3));
        canvas.Restore();
    }

    private static SKShader Across(float length, SKColor[] colors) =>
        SKShader.CreateLinearGradient(default, new(length, 0), colors, SKShaderTileMode.Clamp);

    private static SKPaint Shading(in Painter painter, SKShader shader, float strength)
    {
        var paint = painter.Fill(Color.White.WithAlpha(strength));
        (paint.Shader, paint.IsAntialias) = (shader, false);
        return paint;
    }

    private void Fold()
    {
        Face.Enabled = Amount > 0;
        var crease = Face.Window!.Object;
        crease.Offset = new(CreaseX, 0, 0);
        crease.LocalRotation = Rotations.Euler(0, 0, -CreaseDegrees);
    }

    /// <summary>The lifted part of the sheet up to a distance from the crease, in a space where that is the y axis.</summary>
    private static SKPath Lifted(SKRect box, SKMatrix sheetToCrease, float reach)
    {
        ReadOnlySpan<SKPoint> corners =
        [
            sheetToCrease.MapPoint(box.Left, box.Top),
            sheetToCrease.MapPoint(box.Right, box.Top),
            sheetToCrease.MapPoint(box.Right, box.Bottom),
            sheetToCrease.MapPoint(box.Left, box.Bottom),
        ];
        var beyond = Cut(corners, at: 0, side: 1, stackalloc SKPoint[corners.Length + 1]);
        var within = Cut(beyond, at: reach, side: -1, stackalloc SKPoint[corners.Length + 2]);

        using var path = new SKPathBuilder();
        path.AddPoly(within);
        return path.Detach();
    }

    /// <summary>What is left of a convex outline on one side of an upright line.</summary>
    private static Span<SKPoint> Cut(ReadOnlySpan<SKPoint> outline, float at, int side, Span<SKPoint> kept)
    {
        var count = 0;
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            var (fromKept, toKept) = ((from.X - at) * side >= 0, (to.X - at) * side >= 0);
            if (fromKept)
                kept[count++] = from;
            if (fromKept != toKept)
                kept[count++] = new(at, Scalar.Lerp(from.Y, to.Y, (at - from.X) / (to.X - from.X)));
        }
        return kept[..count];
    }
}
