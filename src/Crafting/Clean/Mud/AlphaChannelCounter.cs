namespace Velmora.Crafting;

/// <summary>Counts the texels of a mask that are still solid, at the mask's full size.</summary>
public sealed class AlphaChannelCounter : Component
{
    /// <summary>The least alpha that is solid.</summary>
    public float Threshold { get; set; } = 0.5f;

    public int SolidA { get; private set; }

    public void UpdateMonitor(PaintableTexture texture)
    {
        if (texture.IsActivated)
            SolidA = texture.Count(ColorChannel.Alpha, (byte)(Threshold * byte.MaxValue));
    }
}
