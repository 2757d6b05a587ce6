namespace Velmora.Crafting;

/// <summary>Counts the texels of a mask that are still solid, at the mask's full size.</summary>
public sealed class AlphaChannelCounter : Component
{
    /// <summary>Every counter that is enabled.</summary>
    public static IReadOnlyList<AlphaChannelCounter> Instances => World.Running<AlphaChannelCounter>();

    /// <summary>The least alpha that is solid.</summary>
    public float Threshold { get; set; } = 0.5f;

    /// <summary>The texels looked at in the last count, and the solid ones among them.</summary>
    public int Total { get; private set; }
    public int SolidA { get; private set; }

    public float RatioA => Total > 0 ? (float)SolidA / Total : 0;

    public void UpdateMonitor(PaintableTexture texture)
    {
        if (!texture.IsActivated)
            return;

        Total = texture.Width * texture.Height;
        SolidA = texture.Count(ColorChannel.Alpha, (byte)(Threshold * byte.MaxValue));
    }
}
