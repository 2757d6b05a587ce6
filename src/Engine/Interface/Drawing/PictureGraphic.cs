/*
 * Readies the painter's paint for graphics that draw texture pixels, tinting them through a cached
 * colour filter.
 */
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A graphic made of a texture's pixels, which its colour tints.</summary>
public abstract class PictureGraphic : Graphic
{
    [NotCloned]
    private Cached<Look, SKColorFilter?> filter;

    private protected static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private protected SKPaint PicturePaint(in Painter painter)
    {
        var look = painter.Look.Times(Color);
        var paint = painter.Fill(Color);
        // The key leaves out the alpha, so a fade alone does not build a filter each frame.
        paint.ColorFilter = filter.Get(look.Opaque, static key => key.CreateFilter());
        return paint;
    }
}
