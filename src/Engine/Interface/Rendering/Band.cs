using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// One horizontal strip of a <see cref="RetainedLayer"/>, with a canvas of its own, so that any thread can paint it. All
/// areas are in the layer's pixels.
/// </summary>
internal sealed class Band(SKBitmap layer, SKRectI place) : IDisposable
{
    private readonly SKCanvas canvas = new(layer);

    /// <summary>What has to be painted again.</summary>
    public SKRectI Damage { get; set; }

    /// <summary>The part that has anything in it.</summary>
    public SKRectI Used { get; private set; }

    public void AddDamage(SKRect bounds) => Damage = Including(Damage, bounds);

    public void Measure(ReadOnlySpan<DrawItem> items)
    {
        Used = SKRectI.Empty;
        foreach (ref readonly var item in items)
            Used = Including(Used, item.Bounds);
    }

    public void Repaint(SKPicture picture)
    {
        canvas.Save();
        canvas.ClipRect(Damage);
        canvas.Clear();
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    public void Dispose() => canvas.Dispose();

    /// <summary>An area grown by the whole pixels of this strip that some bounds touch.</summary>
    private SKRectI Including(SKRectI area, SKRect bounds)
    {
        if (bounds.Bottom <= place.Top || bounds.Top >= place.Bottom)
            return area;

        var part = SKRectI.Intersect(SKRectI.Ceiling(bounds, outwards: true), place);
        return area.IsEmpty ? part : SKRectI.Union(area, part);
    }
}
