namespace Velmora.Game;

/// <summary>Values that a scroll view takes while it is decorated. Those left null stay as they are.</summary>
public class ComponentDecorationScroll
{
    public bool? vertical;
    public bool? horizontal;
    public float? verticalNormalizedPosition;
    public float? horizontalNormalizedPosition;
}
