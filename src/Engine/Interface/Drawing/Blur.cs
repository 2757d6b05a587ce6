using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Frosts whatever was drawn before it, and lays its colour over that. The work is done on a small copy that serves
/// for several frames, since a blur at full size costs half a frame on a software renderer.
/// </summary>
public sealed class Blur : Graphic
{
    private const float UnitsPerTexel = 8;
    private const int FramesPerCopy = 6;

    private static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);

    [NotCloned]
    private Cached<float, SKImageFilter> filter;

    [NotCloned]
    private Cached<(GRRecordingContext? Context, SKSizeI Size), SKSurface> workspace;

    [NotCloned]
    private SKImage? frosted;

    [NotCloned]
    private (long Frame, float Strength, Color Color, SKRect Area) copied;

    public Blur() => Color = Color.Clear;

    /// <summary>How far a point is smeared, in layout units.</summary>
    public float Strength { get; set; } = 14;

    protected override void OnDisable() => DropCopy();

    protected internal override void Draw(in Painter painter)
    {
        var (canvas, box) = (painter.Canvas, painter.Box);
        if (canvas.Surface is not { } surface || Strength <= 0 || box.Width < 1 || box.Height < 1)
        {
            canvas.DrawRect(box, painter.Fill(Color));
            return;
        }

        var area = canvas.TotalMatrix.MapRect(box);
        if (
            frosted is null
            || Frame.Count - copied.Frame >= FramesPerCopy
            || copied != (copied.Frame, Strength, Color, area)
        )
        {
            DropCopy();
            frosted = Frost(surface, area, box.Size);
            copied = (Frame.Count, Strength, Color, area);
        }

        var paint = painter.Fill(Color.White);
        paint.IsAntialias = false;
        canvas.DrawImage(frosted, box, Bilinear, paint);
    }

    private SKImage Frost(SKSurface source, SKRect area, SKSize size)
    {
        var texels = new SKSizeI(
            (int)MathF.Ceiling(size.Width / UnitsPerTexel),
            (int)MathF.Ceiling(size.Height / UnitsPerTexel)
        );
        var small = workspace.Get((source.Context, texels), CreateWorkspace);

        using (var behind = source.Snapshot())
            small.Canvas.DrawImage(behind, area, SKRect.Create(texels), Bilinear);

        using var shrunk = small.Snapshot();
        using var paint = new SKPaint();
        paint.ImageFilter = filter.Get(
            Strength / UnitsPerTexel,
            static sigma => SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp)
        );
        small.Canvas.DrawImage(shrunk, 0, 0, Bilinear, paint);
        small.Canvas.DrawColor(Look.Plain.Apply(Color), SKBlendMode.SrcOver);
        return small.Snapshot();
    }

    private static SKSurface CreateWorkspace((GRRecordingContext? Context, SKSizeI Size) key)
    {
        var layout = new SKImageInfo(key.Size.Width, key.Size.Height, SKColorType.Rgba8888);
        return key.Context is null ? SKSurface.Create(layout) : SKSurface.Create(key.Context, budgeted: true, layout);
    }

    private void DropCopy()
    {
        frosted?.Dispose();
        frosted = null;
    }
}
