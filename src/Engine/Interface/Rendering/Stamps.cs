using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Keeps the pixels of graphics that are painted again although they have only scrolled, faded or had something move
/// over them. Copying those is many times quicker than a gradient, a soft shadow or a scaled sprite.
/// </summary>
internal sealed class Stamps : IDisposable
{
    private const int FramesKept = 120;
    private const float StepsPerPixel = 8;
    private const float LargestInScreens = 1.5f;

    /// <summary>Something that sways slowly looks the same for a frame or two, and would be stamped over and over.</summary>
    private const int SightingsBeforeStamping = 3;

    private readonly Dictionary<Graphic, Stamp> stamps = [];
    private readonly SKPaint paint = new();

    /// <summary>False when the graphic looks different from last time, and had better be drawn directly.</summary>
    public bool TryDraw(SKCanvas target, in DrawItem item)
    {
        if (item.Reach.Width * item.Reach.Height > LargestInScreens * PlayArea.Width * PlayArea.Height)
            return false;

        var steps = Vector2.Round(new Vector2(item.Pose.TransX, item.Pose.TransY) * StepsPerPixel);
        var pixel = Vector2.Round(steps / StepsPerPixel, MidpointRounding.ToNegativeInfinity);
        var key = HashCode.Combine(item.Appearance, steps - pixel * StepsPerPixel);
        if (!stamps.TryGetValue(item.Graphic, out var stamp) || stamp.Key != key)
        {
            stamp.Picture?.Dispose();
            stamps[item.Graphic] = new(key, Frame.Count);
            return false;
        }

        if (stamp.Picture is null && stamp.Sightings < SightingsBeforeStamping)
        {
            stamps[item.Graphic] = stamp with { Sightings = stamp.Sightings + 1, LastUsed = Frame.Count };
            return false;
        }

        if (stamp.Picture is null)
        {
            var area = SKRectI.Ceiling(item.Reach, outwards: true);
            stamp = stamp with { Picture = Paint(item, area), Corner = new Vector2(area.Left, area.Top) - pixel };
        }
        stamps[item.Graphic] = stamp with { LastUsed = Frame.Count };

        paint.Reset();
        paint.ColorF = new(1, 1, 1, item.Look.Tint.A);
        target.DrawImage(
            stamp.Picture,
            pixel.X + stamp.Corner.X,
            pixel.Y + stamp.Corner.Y,
            SKSamplingOptions.Default,
            paint
        );
        return true;
    }

    public void DropUnused()
    {
        foreach (var (graphic, stamp) in stamps)
            if (Frame.Count - stamp.LastUsed > FramesKept && stamps.Remove(graphic))
                stamp.Picture?.Dispose();
    }

    public void Dispose()
    {
        foreach (var stamp in stamps.Values)
            stamp.Picture?.Dispose();
        paint.Dispose();
    }

    private SKImage Paint(in DrawItem item, SKRectI area)
    {
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        surface.Canvas.Translate(-area.Left, -area.Top);
        (item with { Look = item.Look.Opaque }).Draw(surface.Canvas, paint);
        return surface.Snapshot();
    }

    private readonly record struct Stamp(
        int Key,
        long LastUsed,
        SKImage? Picture = null,
        Vector2 Corner = default,
        int Sightings = 1
    );
}
