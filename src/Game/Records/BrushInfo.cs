namespace Velmora.Game;

/// <summary>A spray or a pattern stamp.</summary>
public class BrushInfo : UnlockAwareInfo
{
    /// <summary>No task asks for this brush.</summary>
    public bool skipInRequirements;
}
