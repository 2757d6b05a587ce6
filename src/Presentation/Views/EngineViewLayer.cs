namespace Velmora.Presentation;

/// <summary>The scene object of one view layer, which stacks the canvases of the views on it.</summary>
public sealed class EngineViewLayer<V, L>(ViewManager<V, L> manager, L type, SceneObject layerObject)
    where V : struct, Enum
    where L : struct, Enum
{
    public const int OrdersPerLayer = 1000;

    public L Type => type;

    public SceneObject Object => layerObject;

    /// <summary>Numbers the canvases from the bottom view to the top one, within the layer's own range.</summary>
    public void SetupCanvases()
    {
        var order = type.Ordinal() * OrdersPerLayer;
        foreach (var instance in manager.list)
        {
            if (!instance.Layer.Equals(type) || instance.View is not BindableComponentRaw view)
                continue;
            foreach (var canvas in view.GetCanvases())
                canvas.SortingOrder = order++;
        }
    }
}
