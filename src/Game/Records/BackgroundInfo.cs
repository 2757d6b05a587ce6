namespace Velmora.Game;

/// <summary>The pictures behind the model during a run.</summary>
public class BackgroundInfo : AbstractEntityIdString
{
    public string? mainSprite;
    public string? topShadow;
    public string? bottomShadow;
    public bool paintDisabled;
}
