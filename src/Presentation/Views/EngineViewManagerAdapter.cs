/*
 * Mirrors a view manager's observable list in the scene. Binding finds or makes a root object,
 * gives it one child for each layer value and then subscribes to the list; after that, an added
 * entry gets a pooled view and a leaving entry gives its view back. Removals and clears are
 * handled before the list changes, while the entries can still be read from it.
 */
namespace Velmora.Presentation;

/// <summary>Mirrors the model of open views in the scene: one object for each layer, one pooled screen for each view.</summary>
public class EngineViewManagerAdapter<V, L> : BindableComponent<ViewManager<V, L>>
    where V : struct, Enum
    where L : struct, Enum
{
    public const string LayersTag = "LayersHolder";

    private readonly List<EngineViewLayer<V, L>> layers = [];

    public SceneObject? Root { get; private set; }

    public IReadOnlyList<EngineViewLayer<V, L>> Layers => layers;

    /// <summary>The view <c>Orders_OrdersView</c> has its template at "Prefabs/Orders/OrdersView".</summary>
    public static string ResolvePath(V viewId) => "Prefabs/" + viewId.ToString().Replace('_', '/');

    /// <summary>
    /// Works by position, so a layer's ordinal must match its place in Enum.GetValues, the order in
    /// which OnBind fills the list. While unbound the list is empty and this throws.
    /// </summary>
    public EngineViewLayer<V, L> GetLayer(L layer) => layers[layer.Ordinal()];

    /// <summary>
    /// The last entry is the top one. If its view never attached, the result is null and not the
    /// view below it.
    /// </summary>
    public BindableComponentRaw? GetTopView() =>
        IsBound() && Model.list is [.., var top] ? top.View as BindableComponentRaw : null;

    protected override void OnBind()
    {
        Root = FindRoot() ?? CreateRoot();
        foreach (var layer in Enum.GetValues<L>())
            layers.Add(new(Model, layer, Root.AddChild(layer.ToString())));
        // Comes last, because the handler looks up layers that must exist by then.
        Bindable.BindEventsNotify(Model.list, OnManagerEvent);
    }

    protected override void OnUnbind()
    {
        // Views go back to the pool first, since destroying a layer object would take the views
        // under it along.
        ClearViews();
        foreach (var layer in layers)
            layer.Object.Destroy();
        layers.Clear();
    }

    /// <summary>
    /// Looks through the kept scene after the others and takes the first match. Unbinding leaves
    /// the root in place, so a later binding can find it again here.
    /// </summary>
    private static SceneObject? FindRoot() =>
        World
            .Scenes.Append(World.KeptScene)
            .SelectMany(scene => scene.Roots)
            .SelectMany(root => root.Tree())
            .FirstOrDefault(candidate => candidate.Tag == LayersTag);

    private static SceneObject CreateRoot()
    {
        var root = World.ActiveScene.Add(new SceneObject("Layers") { Tag = LayersTag });
        root.SiblingIndex = 0;
        return root;
    }

    private void OnManagerEvent(ObsListEvent type, ObsListEventData<ViewInstance<V, L>> data)
    {
        switch (type)
        {
            case ObsListEvent.AddAfter:
                AddView(data.Element);
                break;
            case ObsListEvent.RemoveBefore:
                RemoveView(data.Element);
                break;
            case ObsListEvent.ClearBefore:
                ClearViews();
                break;
        }
    }

    private void AddView(ViewInstance<V, L> instance)
    {
        var layer = GetLayer(instance.Layer);
        instance.ViewAttached(
            ViewPoolApi.ObtainViewByString<BindableComponentRaw>(
                ResolvePath(instance.ViewId),
                layer.Object,
                instance.Model
            )
        );
        // Needs the view attached already, because the numbering reads it from the entry. On a
        // layer with ordinal 2 the canvases count up from 2000.
        layer.SetupCanvases();
    }

    private void RemoveView(ViewInstance<V, L> instance)
    {
        // A screen that failed to open was never attached, and must still be able to leave the list.
        if (instance.View is not BindableComponentRaw view)
            return;

        instance.ViewDetached();
        GetLayer(instance.Layer).SetupCanvases();
        ViewPoolApi.ReleaseView(view);
    }

    private void ClearViews() => Model.list.ForEach(RemoveView);
}
