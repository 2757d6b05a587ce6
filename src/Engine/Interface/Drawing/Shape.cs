using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A box with rounded corners, up to a pill or a disc. Its border lies inside it.</summary>
public sealed class Shape : FilledGraphic
{
    /// <summary>The radius that makes the short sides half circles, whatever the size.</summary>
    public const float Round = float.MaxValue;

    [NotCloned]
    private Cached<float, SKMaskFilter> softness;

    [NotCloned]
    private Cached<float, SKPathEffect> dashes;

    public float Radius { get; set; }

    /// <summary>0 gives a hard shadow, which reads as the thickness of a button or a card.</summary>
    public float ShadowBlur { get; set; }

    /// <summary>When above 0, the border is a row of stitches about this far apart.</summary>
    public float StitchLength { get; set; }

    internal static float LimitRadius(float radius, SKRect box) =>
        Math.Clamp(radius, 0, MathF.Max(MathF.Min(box.Width, box.Height) / 2, 0));

    protected internal override SKRect Describe(SKRect box, ref HashCode appearance)
    {
        appearance.Add((Radius, ShadowBlur, StitchLength));
        var blank = Color.A <= 0 && EndColor is null && BorderWidth <= 0 && ShadowColor.A <= 0;
        return blank
            ? SKRect.Empty
            : SKRect.Inflate(base.Describe(box, ref appearance), 1.5f * ShadowBlur, 1.5f * ShadowBlur);
    }

    protected internal override void Draw(in Painter painter)
    {
        var box = painter.Box;
        if (box.Width <= 0 || box.Height <= 0)
            return;

        var radius = LimitRadius(Radius, box);
        if (ShadowColor.A > 0)
            DrawShadow(painter, box, radius);
        if (Color.A > 0 || EndColor is not null)
        {
            // Under a solid border the fill stops short, or its colour would fringe the border's soft edge.
            var inset = BorderColor.A == 1 && StitchLength == 0 ? BorderWidth / 2 : 0;
            DrawInset(painter.Canvas, box, radius, inset, FillPaint(painter, box));
        }
        if (BorderWidth > 0)
            DrawBorder(painter, box, radius);
    }

    private void DrawShadow(in Painter painter, SKRect box, float radius)
    {
        var paint = painter.Fill(ShadowColor);
        if (ShadowBlur > 0)
            paint.MaskFilter = softness.Get(
                ShadowBlur,
                static blur => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2)
            );

        box.Offset(0, ShadowDrop);
        DrawInset(painter.Canvas, box, radius, 0, paint);
    }

    private void DrawBorder(in Painter painter, SKRect box, float radius)
    {
        var paint = painter.Stroke(BorderColor, BorderWidth);
        if (StitchLength > 0)
        {
            // A whole number of stitches, so that the last one meets the first.
            var corner = MathF.Max(radius - BorderWidth / 2, 0);
            var around = 2 * (box.Width + box.Height - 2 * BorderWidth) - (8 - MathF.Tau) * corner;
            var step = around / MathF.Max(MathF.Round(around / StitchLength), 1);
            paint.PathEffect = dashes.Get(step, static step => SKPathEffect.CreateDash([step / 2, step / 2], 0));
        }
        DrawInset(painter.Canvas, box, radius, BorderWidth / 2, paint);
    }

    private static void DrawInset(SKCanvas canvas, SKRect box, float radius, float inset, SKPaint paint)
    {
        box.Inflate(-inset, -inset);
        radius = MathF.Max(radius - inset, 0);
        canvas.DrawRoundRect(box, radius, radius, paint);
    }
}
