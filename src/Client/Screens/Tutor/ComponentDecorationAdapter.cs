namespace Velmora.Client;

/// <summary>Applies the tutorial's decorations to the live screens, and keeps the pointer to the parts it has chosen.</summary>
public sealed class ComponentDecorationAdapter : BindableBean<Tutor>
{
    public static readonly Vector3 BounceScale = new(1.1f);

    /// <summary>While any is listed, only these and what is below them take the pointer.</summary>
    public readonly List<SceneObject> inputWhiteList = [];

    /// <summary>What takes the pointer all the same: message dialogs and the debug panel.</summary>
    public readonly List<SceneObject> inputWhiteListPersistent = [];

    private readonly OrvikViewApi viewApi = OrvikViewApi.Instance;
    private readonly ObsListSyncAdapter<ComponentDecoration, ComponentDecorationEngine> applied;

    public ComponentDecorationAdapter() =>
        applied = new() { Factory = Decorate, Destructor = (_, engine) => engine.Undo(inputWhiteList) };

    protected override void OnBind()
    {
        var module = GameManager.Instance!.InputModule;
        module.RaycastResultFilter += OnInputFilter;
        AddUnbindAction(() => module.RaycastResultFilter -= OnInputFilter);
        BindBindable(Model.Decorations, applied);
    }

    private ComponentDecorationEngine Decorate(ComponentDecoration decoration)
    {
        var engine = new ComponentDecorationEngine(decoration, viewApi.ResolveSceneObject(decoration.ComponentRef));
        engine.Apply(inputWhiteList);
        return engine;
    }

    private void OnInputFilter(object? sender, RaycastResultEventArgs args)
    {
        if (inputWhiteList.Count == 0)
            return;

        for (var i = args.res.Count - 1; i >= 0; i--)
            if (!IsWhiteListed(args.res[i].Object))
                args.res.RemoveAt(i);
    }

    private bool IsWhiteListed(SceneObject? item) =>
        item is not null
        && (inputWhiteList.Contains(item) || inputWhiteListPersistent.Contains(item) || IsWhiteListed(item.Parent));
}
