namespace Velmora.Presentation;

/// <summary>Shows an observable list as one pooled view for each element, in list order.</summary>
public class ObsListAdapter<M, V> : BindableComponent<ObsList<M>>
    where M : notnull
    where V : BindableComponent<M>
{
    public readonly Map<M, V> Views = [];

    /// <summary>When not set, the first active view under <see cref="Holder"/> is taken.</summary>
    public V? ViewTemplate;

    /// <summary>The parent of the views; this object unless set. Whatever else is under it is destroyed at binding.</summary>
    public SceneObject Holder
    {
        get => field ?? Object;
        set;
    }

    protected override void OnBind()
    {
        ValidateViewTemplate();
        ClearViews();
        Bindable.BindEventsNotify(Model, OnListChange);
    }

    protected override void OnUnbind() => ClearViews();

    protected virtual void ValidateViewTemplate()
    {
        var template = ViewTemplate ?? Holder.FindBelow<V>().FirstOrDefault();
        LangHelper.Validate(template != null, "ViewPrefab NOT FOUND for: {0}", typeof(V).Name);
        ViewTemplate = ViewPoolApi.GenerateTemplate(template);
    }

    protected virtual void ClearViews()
    {
        foreach (var view in Views.Values)
            DisposeView(view);
        Views.Clear();
        DestroyStrayChildren();
    }

    /// <summary>Override with nothing where the views are placed by the template instead of pooled.</summary>
    protected virtual void DestroyStrayChildren()
    {
        for (var i = Holder.Children.Count - 1; i >= 0; i--)
            Holder.Children[i].DestroyNow();
    }

    protected virtual void OnAdd(M element, int index)
    {
        LangHelper.Validate(!Views.ContainsKey(element), "Already has a view: {0}", element);
        Views[element] = CreateView(element, index);
    }

    protected virtual void OnRemove(M element, int index)
    {
        if (Views.Remove(element, out var view))
            DisposeView(view);
    }

    protected virtual V CreateView(M element, int index)
    {
        var view = ViewPoolApi.ObtainView(ViewTemplate!, Holder, element);
        view.Object.SiblingIndex = index;
        return view;
    }

    protected virtual void DisposeView(V view) => ViewPoolApi.ReleaseView(view);

    private void OnListChange(ObsListEvent type, ObsListEventData<M> data)
    {
        switch (type)
        {
            case ObsListEvent.AddAfter:
                OnAdd(data.Element, data.Index);
                break;
            case ObsListEvent.RemoveAfter:
                OnRemove(data.Element, data.Index);
                break;
            case ObsListEvent.ClearAfter:
                ClearViews();
                break;
        }
    }
}
