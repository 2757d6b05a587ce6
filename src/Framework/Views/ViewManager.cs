namespace Velmora.Framework;

/// <summary>
/// Decides which views of the types <typeparamref name="V"/> are open in the layers <typeparamref name="L"/>.
/// The presentation watches the two lists and makes the real screens.
/// </summary>
public class ViewManager<V, L> : GenericBean
    where V : struct, Enum
    where L : struct, Enum
{
    /// <summary>The shown views, topmost last.</summary>
    public readonly ObsList<ViewInstance<V, L>> list = new();

    /// <summary>The exclusive views that wait for their layer.</summary>
    public readonly ObsList<ViewInstance<V, L>> pending = new();

    /// <summary>
    /// Views that leave the screen to the player, such as toasts. Nothing waits for one: by the time it had gone,
    /// the player would be somewhere else.
    /// </summary>
    public readonly HashSet<V> Passing = [];

    public event Action<ViewInstance<V, L>>? OnViewStateChange;

    public InputApi InputApi { get; } = Context.Get<InputApi>();
    public L DefaultLayer { get; set; }
    public bool ContainsPendingViews => !pending.IsEmpty;

    public ViewInstance<V, L> CreateViewInstance() => new(this);

    public ViewInstance<V, L>? Show(V viewId, object? model = null) => Show(viewId, model, DefaultLayer);

    /// <summary>Gives null when that view already shows that model. One on its way out makes room at once.</summary>
    public ViewInstance<V, L>? Show(V viewId, object? model, L layer, bool exclusive = false, int index = -1)
    {
        if (FindShowing(viewId, model) is { } leaving)
            FinishHide(leaving);
        if (FindShowing(viewId, model) != null)
        {
            Log.WarnFormat("Already shown: viewId={0}, layer={1}", viewId, layer);
            return null;
        }

        var view = new ViewInstance<V, L>(this)
        {
            ViewId = viewId,
            Model = model,
            Layer = layer,
            Exclusive = exclusive,
            Index = index,
        };
        Show(view);
        return view;
    }

    public void Show(ViewInstance<V, L> view)
    {
        var waits = view.Exclusive && IsTaken(view.Layer);
        var target = waits ? pending : list;
        target.Insert(view.Index < 0 || view.Index > target.Count ? target.Count : view.Index, view);
        UpdateState(view, waits ? ViewState.Pending : ViewState.Shown);
    }

    /// <summary>Hides the topmost view of a type; with a model, the topmost that shows that model.</summary>
    public ViewInstance<V, L>? Hide(V viewId, object? model = null, string? animation = null, Action? onComplete = null)
    {
        var view = list.FindLast(e => Same(e.ViewId, viewId) && (model == null || e.Model == model));
        if (view == null)
            Log.WarnFormat("View not shown: {0}", viewId);
        else
            Hide(view, animation, onComplete);
        return view;
    }

    /// <summary>
    /// With an animation, the view stays listed and input is locked until it has played. Asking for another
    /// animation meanwhile does nothing; asking for none cuts the running one short.
    /// </summary>
    public void Hide(ViewInstance<V, L> view, string? animation = null, Action? onComplete = null)
    {
        LangHelper.Validate(view != null);
        if (view.IsHiding)
        {
            if (animation != null)
                return;
            FinishHide(view);
            onComplete?.Invoke();
        }
        else if (animation != null && view.View != null)
            BeginHide(view, view.View, new AnimatedHide(animation, onComplete));
        else
            Remove(view, onComplete);
    }

    /// <summary>Ends the view's animated hide now, if it has one, as though the animation had played.</summary>
    public void FinishHide(ViewInstance<V, L> view)
    {
        if (ReleaseHide(view) is not { } hide)
            return;
        Remove(view, null);
        hide.OnComplete?.Invoke();
    }

    /// <summary>Drops the shown views without ceremony: no state changes, and the pending ones stay queued.</summary>
    public void HideAll()
    {
        foreach (var view in list)
            ReleaseHide(view);
        list.Clear();
    }

    public ViewInstance<V, L>? Find(V viewId) => list.FindLast(e => Same(e.ViewId, viewId));

    public ViewInstance<V, L>? Find(L layer) => list.FindLast(e => Same(e.Layer, layer));

    public bool IsShown(V viewId) => Find(viewId) != null;

    public bool ViewIsPending(V viewId) => pending.FindFirst(e => Same(e.ViewId, viewId)) != null;

    public void UpdateState(ViewInstance<V, L> view, ViewState state)
    {
        view.State = state;
        OnViewStateChange?.Invoke(view);
    }

    /// <summary>Gives back the input hold of the view's animated hide. Only the first call finds one.</summary>
    internal AnimatedHide? ReleaseHide(ViewInstance<V, L> view)
    {
        var hide = view.Hiding;
        view.Hiding = null;
        if (hide != null)
            InputApi.InputLockRemove(hide.Animation);
        return hide;
    }

    private void BeginHide(ViewInstance<V, L> view, IView screen, AnimatedHide hide)
    {
        view.Hiding = hide;
        InputApi.InputLockAdd(hide.Animation);
        try
        {
            screen.PlayAnimation(hide.Animation, Finish);
        }
        catch
        {
            // A screen that cannot play the animation will never report its end.
            Finish();
            throw;
        }

        void Finish()
        {
            if (view.Hiding == hide)
                FinishHide(view);
        }
    }

    private void Remove(ViewInstance<V, L> view, Action? onRemoved)
    {
        if (!list.Remove(view))
            pending.Remove(view);
        onRemoved?.Invoke();
        UpdateState(view, ViewState.Hidden);
        PromoteNewestPending(view.Layer);
    }

    private bool IsTaken(L layer) => list.Any(view => Same(view.Layer, layer) && !Passing.Contains(view.ViewId));

    private void PromoteNewestPending(L layer)
    {
        if (IsTaken(layer) || pending.FindLast(e => Same(e.Layer, layer)) is not { } next)
            return;
        pending.Remove(next);
        list.Add(next);
        UpdateState(next, ViewState.Shown);
    }

    private ViewInstance<V, L>? FindShowing(V viewId, object? model) =>
        Find(viewId) is { } top && top.Model == model ? top : null;

    private static bool Same<T>(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);
}
