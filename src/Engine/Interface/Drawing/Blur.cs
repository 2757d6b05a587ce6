using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Frosts whatever was drawn before it, and lays its colour over that. The work is done on a small copy that serves
/// for several frames, since a blur at full size costs half a frame on a software renderer.
/// </summary>
public sealed class Blur : Graphic
{
    private const float UnitsPerTexel = 8;

    // A new copy has everything behind it drawn again, which more than doubles that frame's work. What is behind
    // moves mostly just after a popup has opened, so later copies are kept for longer.
    private const int EarlyCopies = 4;
    private const int FramesPerEarlyCopy = 8;
    private const int FramesPerLaterCopy = 30;

    /// <summary>While the strength is tweened, it is followed in steps of this size.</summary>
    private const float StrengthStep = 2;

    private static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);

    [NotCloned]
    private Cached<(GRRecordingContext? Context, SKSizeI Size), SKSurface> workspace;

    [NotCloned]
    private Cached<(SKImage Copy, float Sigma, Color Color), SKImage> frosted;

    [NotCloned]
    private SKImage? copy;

    [NotCloned]
    private (long Frame, Vector2 Screen) copied;

    [NotCloned]
    private int copiesTaken;

    public Blur() => Color = Color.Clear;

    /// <summary>How far a point is smeared, in layout units.</summary>
    public float Strength { get; set; } = 14;

    /// <summary>Whether it can draw this frame without looking at what lies behind it.</summary>
    internal bool HasFreshCopy =>
        Sigma > 0 && copy is not null && Frame.Count - copied.Frame < FramesPerCopy && copied.Screen == PlayArea.Size;

    private int FramesPerCopy => copiesTaken <= EarlyCopies ? FramesPerEarlyCopy : FramesPerLaterCopy;

    private float Sigma => MathF.Floor(Strength / StrengthStep) * StrengthStep / UnitsPerTexel;

    protected override void OnDisable()
    {
        copy?.Dispose();
        (copy, copiesTaken) = (null, 0);
    }

    protected internal override SKRect Describe(SKRect box, ref HashCode appearance)
    {
        appearance.Add(Frame.Count);
        return box;
    }

    protected internal override void Draw(in Painter painter)
    {
        var (canvas, box) = (painter.Canvas, painter.Box);
        if (canvas.Surface is not { } source || Sigma <= 0)
        {
            canvas.DrawRect(box, painter.Fill(Color));
            return;
        }

        var texels = SKRectI.Ceiling(SKRect.Create(box.Width / UnitsPerTexel, box.Height / UnitsPerTexel)).Size;
        var small = workspace.Get((source.Context, texels), CreateWorkspace);
        if (!HasFreshCopy)
        {
            using (var behind = source.Snapshot())
                small.Canvas.DrawImage(behind, canvas.TotalMatrix.MapRect(box), SKRect.Create(texels), Bilinear);
            copy?.Dispose();
            (copy, copied) = (ReadBack(small, texels), (Frame.Count, PlayArea.Size));
            copiesTaken++;
        }

        var paint = painter.Fill(Color.White);
        paint.IsAntialias = false;
        canvas.DrawImage(frosted.Get((copy!, Sigma, Color), Frost), box, Bilinear, paint);
    }

    // Blurred in memory: Skia has a shader for each strength, and compiling them froze the first popup for half a second.
    private static SKImage ReadBack(SKSurface surface, SKSizeI size)
    {
        var layout = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888);
        using var pixels = new SKBitmap(layout);
        surface.ReadPixels(layout, pixels.GetPixels(), layout.RowBytes, 0, 0);
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    private static SKImage Frost((SKImage Copy, float Sigma, Color Color) key)
    {
        using var filter = SKImageFilter.CreateBlur(key.Sigma, key.Sigma, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { ImageFilter = filter };
        using var surface = SKSurface.Create(key.Copy.Info);
        surface.Canvas.DrawImage(key.Copy, 0, 0, Bilinear, paint);
        surface.Canvas.DrawColor(Look.Plain.Apply(key.Color), SKBlendMode.SrcOver);
        return surface.Snapshot();
    }

    private static SKSurface CreateWorkspace((GRRecordingContext? Context, SKSizeI Size) key)
    {
        var layout = new SKImageInfo(key.Size.Width, key.Size.Height, SKColorType.Rgba8888);
        return key.Context is null ? SKSurface.Create(layout) : SKSurface.Create(key.Context, budgeted: true, layout);
    }
}
