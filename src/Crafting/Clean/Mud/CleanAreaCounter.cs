namespace Velmora.Crafting;

/// <summary>Counts the texels of the mud mask that have been wiped clear.</summary>
public sealed class CleanAreaCounter : SurfaceAreaCounter
{
    public AlphaChannelCounter TotalPixelsCounter = null!;

    /// <summary>What a full clean would clear; 0 until it is measured.</summary>
    public int TotalPixelsToClear { get; private set; }
    public int TotalClearPixels { get; private set; }

    public int TotalPixels => Texture.Width * Texture.Height;

    public void Setup(float brushHardness) => TemporaryBrush.Hardness = brushHardness;

    public void SetupNewCleanup(PaintableTexture mask, Color clearColor)
    {
        TotalPixelsToClear = TotalClearPixels = 0;
        Measure(mask, clearColor, PaintBlend.Subtract);
    }

    public void Recalculate()
    {
        TotalPixelsCounter.UpdateMonitor(Texture);
        TotalClearPixels = TotalPixels - TotalPixelsCounter.SolidA;
    }

    protected override void CountSurface()
    {
        Recalculate();
        (TotalPixelsToClear, TotalClearPixels) = (TotalClearPixels, 0);
    }
}
