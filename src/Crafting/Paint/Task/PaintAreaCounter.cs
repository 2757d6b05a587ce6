namespace Velmora.Crafting;

/// <summary>Counts the painted texels of a model, in all and by colour.</summary>
public sealed class PaintAreaCounter : SurfaceAreaCounter
{
    private const float Threshold = 0.5f;
    private const byte ThresholdLevel = (byte)(Threshold * byte.MaxValue + 1);

    /// <summary>Without alpha, so that it never counts as paint.</summary>
    private static readonly Color TestColor = new(1, 0, 0, 0);

    /// <summary>The texels of the whole surface; 0 until it is measured.</summary>
    public int TotalPixels { get; private set; }
    public int TotalPaintedPixels { get; private set; }

    public void Setup(PaintableTexture texture)
    {
        TotalPixels = TotalPaintedPixels = 0;
        Measure(texture, TestColor, PaintBlend.Replace);
    }

    public void RecalculateChannels() => TotalPaintedPixels = Texture.Count(ColorChannel.Alpha, ThresholdLevel);

    public int[] CalculateColors(Color[] colors)
    {
        var counts = Texture.CountColors(colors, Threshold);
        TotalPaintedPixels = counts.Sum();
        return counts;
    }

    /// <summary>The share of the surface, rounded down; 0 until it is measured.</summary>
    public int ToPercent(int texels) => TotalPixels == 0 ? 0 : texels * 100 / TotalPixels;

    protected override void CountSurface() => TotalPixels = Texture.Count(ColorChannel.Red, ThresholdLevel);
}
