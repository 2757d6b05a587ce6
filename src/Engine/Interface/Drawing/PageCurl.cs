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
    private static readonly SKShader Shadow = Across(190, [new(0x993A2016), new(0x333A2016), new(0x003A2016)]);
    private static readonly SKShader Roll = Across(
        260,
        [new(0x8C6B4230), new(0x1A6B4230), new(0x66FFFFFF), new(0x26FFFFFF), new(0x00FFFFFF)]
    );

    /// <summary>Its pivot is the middle of its right edge, and rests on the middle of the sheet.</summary>
    public Mask Crease { get; set; } = null!;

    /// <summary>The child of <see cref="Crease"/> with all that is printed on the sheet.</summary>
    public SceneObject Face { get; set; } = null!;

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
        using var outline = BeyondCrease(painter.Box, creaseToSheet.Invert());
        var height = MathF.Min(1, 5 * (1 - Amount));

        canvas.Save();
        canvas.Concat(creaseToSheet);
        canvas.DrawPath(outline, Shading(painter, Shadow, height));
        canvas.Scale(-1, 1);
        canvas.DrawPath(outline, painter.Fill(Color));
        canvas.DrawPath(outline, Shading(painter, Roll, 0.4f + 0.6f * height));
        canvas.DrawPath(outline, painter.Stroke(Color.FromRgb(0x6B4230).WithAlpha(0.3f * height), 3));
        canvas.Restore();
    }

    private static SKShader Across(float length, SKColor[] colors) =>
        SKShader.CreateLinearGradient(default, new(length, 0), colors, SKShaderTileMode.Clamp);

    private static SKPaint Shading(in Painter painter, SKShader shader, float strength)
    {
        var paint = painter.Fill(Color.White.WithAlpha(strength));
        paint.Shader = shader;
        return paint;
    }

    // The mask moves to the crease, and the face moves back by as much, so that it seems to lie still.
    private void Fold()
    {
        Crease.Enabled = Amount > 0;
        var (x, degrees) = Amount > 0 ? (CreaseX, CreaseDegrees) : (0, 0);
        Crease.Object.Offset = new(x, 0, 0);
        Crease.Object.LocalRotation = Rotations.Euler(0, 0, -degrees);
        Face.LocalRotation = Rotations.Euler(0, 0, degrees);
        Face.Offset = Face.LocalRotation * new Vector3(-x, 0, 0);
    }

    /// <summary>The part of the sheet that has been lifted, in a space where the crease is the y axis.</summary>
    private static SKPath BeyondCrease(SKRect box, SKMatrix sheetToCrease)
    {
        ReadOnlySpan<SKPoint> corners =
        [
            sheetToCrease.MapPoint(box.Left, box.Top),
            sheetToCrease.MapPoint(box.Right, box.Top),
            sheetToCrease.MapPoint(box.Right, box.Bottom),
            sheetToCrease.MapPoint(box.Left, box.Bottom),
        ];
        Span<SKPoint> outline = stackalloc SKPoint[corners.Length + 1];
        var count = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            if (from.X >= 0)
                outline[count++] = from;
            if (from.X >= 0 != to.X >= 0)
                outline[count++] = new(0, Scalar.Lerp(from.Y, to.Y, from.X / (from.X - to.X)));
        }

        using var path = new SKPathBuilder();
        path.AddPoly(outline[..count]);
        return path.Detach();
    }
}
