namespace Velmora.Crafting;

/// <summary>Tells whether a point of the screen belongs to the interface.</summary>
public sealed class InputGuiHelper
{
    private const int InterfaceMask = 1 << Canvas.InterfaceLayer;

    private readonly List<Hit> hits = new(10);

    public bool PointOverGui(Vector2 screenPosition) => RaycastGui(screenPosition).Count > 0;

    /// <summary>The list is reused by the next call.</summary>
    public List<Hit> RaycastGui(Vector2 screenPosition, int layerMask = InterfaceMask)
    {
        HitTest.Cast(screenPosition, hits);
        for (var i = hits.Count - 1; i >= 0; i--)
            if ((1 << hits[i].Object.Layer & layerMask) == 0)
                hits.RemoveAt(i);
        return hits;
    }
}
