using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// A run of graphics painted in memory. It is kept in horizontal bands, so that a small change is a small upload, the
/// empty parts of the screen are not blended at all, and a large change is shared between the processor's cores.
/// </summary>
internal sealed class RetainedLayer : IDisposable
{
    private const int BandHeight = 64;

    private readonly Stamps stamps;
    private readonly SKBitmap pixels;
    private readonly IPixelMirror mirror;
    private readonly Band[] bands;
    private readonly List<Band> damaged = [];
    private readonly List<(int Fingerprint, SKRect Bounds)> painted = [];
    private readonly SKPictureRecorder recorder = new();
    private readonly BandPainters painters = new();

    public RetainedLayer(SKSizeI size, Stamps stamps, Func<SKBitmap, IPixelMirror> createMirror)
    {
        (Size, this.stamps) = (size, stamps);
        pixels = new(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        pixels.Erase(SKColors.Empty);
        mirror = createMirror(pixels);
        mirror.Refresh(SKRectI.Create(size));
        bands = new Band[(size.Height + BandHeight - 1) / BandHeight];
        for (var i = 0; i < bands.Length; i++)
            bands[i] = new(pixels, new(0, i * BandHeight, size.Width, Math.Min((i + 1) * BandHeight, size.Height)));
    }

    public SKSizeI Size { get; }

    public void Update(DrawList list, ReadOnlySpan<DrawItem> items)
    {
        FindDamage(items);
        damaged.Clear();
        foreach (var band in bands)
            if (!band.Damage.IsEmpty)
                damaged.Add(band);
        if (damaged.Count == 0)
            return;

        using (var picture = Record(list, items))
            painters.Repaint(damaged, picture);
        foreach (var band in damaged)
        {
            mirror.Refresh(band.Damage);
            band.Damage = SKRectI.Empty;
            band.Measure(items);
        }
    }

    public void Show(SKCanvas target)
    {
        foreach (var band in bands)
            if (!band.Used.IsEmpty)
                target.DrawImage(mirror.Image, band.Used, band.Used, SKSamplingOptions.Default);
    }

    public void Dispose()
    {
        foreach (var band in bands)
            band.Dispose();
        recorder.Dispose();
        mirror.Dispose();
        pixels.Dispose();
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
            bands[i].AddDamage(bounds);
    }

    /// <summary>Graphics may be asked to draw on the main thread only, but a recording can be played on any.</summary>
    private SKPicture Record(DrawList list, ReadOnlySpan<DrawItem> items)
    {
        var canvas = recorder.BeginRecording(SKRect.Create(Size));
        for (var i = 0; i < damaged.Count; )
        {
            // Neighbouring bands are recorded in one go, or a tall shape would be set up once for each.
            var area = damaged[i++].Damage;
            while (
                i < damaged.Count && damaged[i].Damage.Top / BandHeight == damaged[i - 1].Damage.Top / BandHeight + 1
            )
                area.Union(damaged[i++].Damage);
            list.Draw(canvas, items, area, stamps);
        }
        return recorder.EndRecording();
    }
}
