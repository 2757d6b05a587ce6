using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// One horizontal strip of a <see cref="RetainedLayer"/>, with pixels of its own, so that any thread can paint it. All
/// areas are in the layer's pixels.
/// </summary>
internal sealed class Band(SKRectI place) : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(place.Width, place.Height));
    private SKRectI damage;
    private SKRectI used;
    private SKImage? picture;

    /// <summary>What has to be painted again.</summary>
    public SKRectI Damage => damage;

    public void AddDamage(SKRect bounds) => Include(ref damage, bounds);

    /// <summary>Notes how much of the strip has anything in it.</summary>
    public void Measure(ReadOnlySpan<DrawItem> items)
    {
        used = SKRectI.Empty;
        foreach (ref readonly var item in items)
            Include(ref used, item.Bounds);
    }

    public void Repaint(SKPicture layer)
    {
        var canvas = surface.Canvas;
        canvas.Save();
        canvas.Translate(0, -place.Top);
        canvas.ClipRect(damage);
        canvas.Clear();
        canvas.DrawPicture(layer);
        canvas.Restore();

        picture?.Dispose();
        picture = used.IsEmpty
            ? null
            : surface.Snapshot(SKRectI.Create(used.Left, used.Top - place.Top, used.Width, used.Height));
        damage = SKRectI.Empty;
    }

    public void Show(SKCanvas target)
    {
        if (picture is not null)
            target.DrawImage(picture, used.Left, used.Top, SKSamplingOptions.Default);
    }

    public void Dispose()
    {
        picture?.Dispose();
        surface.Dispose();
    }

    /// <summary>Grows an area by the whole pixels of this strip that some bounds touch.</summary>
    private void Include(ref SKRectI area, SKRect bounds)
    {
        if (bounds.Bottom <= place.Top || bounds.Top >= place.Bottom)
            return;

        var part = SKRectI.Intersect(SKRectI.Ceiling(bounds, outwards: true), place);
        area = area.IsEmpty ? part : SKRectI.Union(area, part);
    }
}
