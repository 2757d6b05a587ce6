using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Draws the same picture as <see cref="InterfaceRenderer"/>, but paints it in memory, only where it has changed, and
/// hands the target the result. A software OpenGL takes three times as long over the shapes themselves, every frame.
/// </summary>
/// <param name="createMirror">Not needed for a target that is in memory itself.</param>
public sealed class RetainedInterface(Func<SKBitmap, IPixelMirror>? createMirror = null) : IDisposable
{
    private readonly List<RetainedLayer> layers = [];
    private readonly Stamps stamps = new();

    /// <summary>Whether this frame will show nothing of what is on the target beforehand.</summary>
    public static bool HidesScene
    {
        get
        {
            if (World.Running<Blur>().Count == 0)
                return false;

            // Only the lowest blur counts: whatever lies over it, it may be due to take a new copy.
            foreach (ref readonly var item in World.Get<DrawList>().Collect())
                if (item.Graphic is Blur)
                    return HidesAllBehind(item);
            return false;
        }
    }

    public void Draw(SKCanvas target)
    {
        var list = World.Get<DrawList>();
        var items = list.Collect();
        stamps.DropUnused();

        // A blur reads the target, 3D scene and all, so it goes between two layers instead of into one.
        for (var depth = 0; ; depth++)
        {
            var count = 0;
            while (count < items.Length && items[count].Graphic is not Blur)
                count++;

            var layer = LayerAt(depth);
            if (count == items.Length || !HidesAllBehind(items[count]))
            {
                layer.Update(list, items[..count]);
                layer.Show(target);
            }
            if (count == items.Length)
                return;

            list.Draw(target, items.Slice(count, 1), SKRect.Create(PlayArea.Width, PlayArea.Height));
            items = items[(count + 1)..];
        }
    }

    public void Dispose()
    {
        DropLayers();
        stamps.Dispose();
    }

    private void DropLayers()
    {
        foreach (var layer in layers)
            layer.Dispose();
        layers.Clear();
    }

    private static bool HidesAllBehind(in DrawItem item) =>
        item is { Graphic: Blur { HasFreshCopy: true }, Look.Tint.A: >= 1 }
        && item.Bounds.Size == new SKSize(PlayArea.Width, PlayArea.Height);

    private RetainedLayer LayerAt(int depth)
    {
        var size = new SKSizeI(PlayArea.Width, PlayArea.Height);
        if (layers is [var first, ..] && first.Size != size)
            DropLayers();
        if (depth == layers.Count)
            layers.Add(new(size, stamps, createMirror ?? (pixels => new SamePixels(pixels))));
        return layers[depth];
    }

    private sealed class SamePixels(SKBitmap pixels) : IPixelMirror
    {
        public SKImage Image { get; } = SKImage.FromPixels(pixels.Info, pixels.GetPixels());

        public void Refresh(SKRectI area) { }

        public void Dispose() => Image.Dispose();
    }
}
