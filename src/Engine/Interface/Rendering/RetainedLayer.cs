using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// A run of graphics painted in memory. It is kept in horizontal bands, so that a small change is a small upload and
/// the empty parts of the screen are not blended at all.
/// </summary>
internal sealed class RetainedLayer(SKSizeI size, Stamps stamps) : IDisposable
{
    private const int BandHeight = 64;

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
    private readonly Band[] bands = new Band[(size.Height + BandHeight - 1) / BandHeight];
    private readonly List<(int Fingerprint, SKRect Bounds)> painted = [];

    public SKSizeI Size => size;

    public void Update(DrawList list, ReadOnlySpan<DrawItem> items)
    {
        FindDamage(items);
        for (var first = 0; first < bands.Length; first++)
        {
            if (bands[first].Damage.IsEmpty)
                continue;

            // Neighbouring bands are painted in one go, or a tall shape would be set up once for each.
            var (area, last) = (bands[first].Damage, first);
            while (last + 1 < bands.Length && !bands[last + 1].Damage.IsEmpty)
                area.Union(bands[++last].Damage);

            Repaint(list, items, area);
            for (; first <= last; first++)
                CopyOut(first, items);
        }
    }

    public void Show(SKCanvas target)
    {
        foreach (var band in bands)
            if (band.Picture is not null)
                target.DrawImage(band.Picture, band.Corner.X, band.Corner.Y, SKSamplingOptions.Default);
    }

    public void Dispose()
    {
        foreach (var band in bands)
            band.Picture?.Dispose();
        surface.Dispose();
    }

    // Items are paired up from the front and, when some have come or gone, from the back. The rest is damage.
    private void FindDamage(ReadOnlySpan<DrawItem> items)
    {
        var (oldEnd, newEnd) = (painted.Count, items.Length);
        while (oldEnd > 0 && newEnd > 0 && painted[oldEnd - 1].Fingerprint == items[newEnd - 1].Fingerprint)
            (oldEnd, newEnd) = (oldEnd - 1, newEnd - 1);

        for (var i = 0; i < Math.Max(oldEnd, newEnd); i++)
        {
            if (i < oldEnd && i < newEnd && painted[i].Fingerprint == items[i].Fingerprint)
                continue;
            if (i < oldEnd)
                Damage(painted[i].Bounds);
            if (i < newEnd)
                Damage(items[i].Bounds);
        }

        painted.Clear();
        foreach (var item in items)
            painted.Add((item.Fingerprint, item.Bounds));
    }

    private void Damage(SKRect bounds)
    {
        for (var i = (int)bounds.Top / BandHeight; i < bands.Length && i * BandHeight < bounds.Bottom; i++)
            Include(ref bands[i].Damage, bounds, i);
    }

    private void Repaint(DrawList list, ReadOnlySpan<DrawItem> items, SKRectI area)
    {
        var canvas = surface.Canvas;
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear();
        canvas.Restore();
        list.Draw(canvas, items, area, stamps);
    }

    private void CopyOut(int index, ReadOnlySpan<DrawItem> items)
    {
        var used = SKRectI.Empty;
        foreach (var item in items)
            Include(ref used, item.Bounds, index);

        using var pixels = surface.PeekPixels();
        using var part = used.IsEmpty ? null : pixels.ExtractSubset(used);
        bands[index].Picture?.Dispose();
        bands[index] = new() { Picture = part is null ? null : SKImage.FromPixelCopy(part), Corner = used.Location };
    }

    /// <summary>Grows an area by the whole pixels of a band that some bounds touch.</summary>
    private void Include(ref SKRectI area, SKRect bounds, int band)
    {
        var (top, bottom) = (band * BandHeight, Math.Min((band + 1) * BandHeight, size.Height));
        if (bounds.Bottom <= top || bounds.Top >= bottom)
            return;

        var part = SKRectI.Intersect(SKRectI.Ceiling(bounds, outwards: true), new(0, top, size.Width, bottom));
        area = area.IsEmpty ? part : SKRectI.Union(area, part);
    }

    private struct Band
    {
        public SKRectI Damage;
        public SKImage? Picture;
        public SKPointI Corner;
    }
}
