/*
 * Keeps a selection in step with its list. Select acts only on a real change, setting the
 * element's own flag first and then the subclass's store. Binding listens to the list, so elements
 * are dropped just before they leave it, and unbinding clears the store.
 */
namespace Velmora.Framework;

/// <summary>A selection among the elements of an observable list, which drops what leaves the list.</summary>
public abstract class AbstractSelection<T> : BindableBean<ObsList<T>>
{
    /// <summary>Gives an element's own selected flag, for views to bind to. Optional.</summary>
    public Func<T, BoolHolder>? HolderFunc;

    /// <summary>
    /// When HolderFunc is set, the element's flag alone decides; the subclass's store is asked only
    /// without it.
    /// </summary>
    public bool IsSelected(T element) => HolderFunc?.Invoke(element).Get() ?? IsSelectedInternal(element);

    public void SetSelected(T element, bool selected) => HolderFunc?.Invoke(element).Set(selected);

    public void Select(T element, bool select)
    {
        AssertBound();
        // Stops repeated calls here, so that a MultiSelection does not add the same element twice.
        if (select == IsSelected(element))
            return;
        SetSelected(element, select);
        SelectInternal(element, select);
    }

    public void Select(T element) => Select(element, true);

    public void Unselect(T element) => Select(element, false);

    public void SelectNone()
    {
        foreach (var element in Model)
            Unselect(element);
    }

    protected override void OnBind() => BindEvents(Model, OnListChange);

    protected override void OnUnbind() => Clear();

    protected virtual void OnListChange(ObsListEvent type, ObsListEventData<T> data)
    {
        if (type == ObsListEvent.ClearBefore)
            Clear();
        else if (type == ObsListEvent.RemoveBefore)
            Unselect(data.Element);
    }

    protected abstract void SelectInternal(T element, bool select);

    protected abstract bool IsSelectedInternal(T element);
}
