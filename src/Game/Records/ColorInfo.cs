namespace Velmora.Game;

/// <summary>A paint colour.</summary>
public class ColorInfo : UnlockAwareInfo
{
    /// <summary>0xRRGGBBAA.</summary>
    public uint color;
}
