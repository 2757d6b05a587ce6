/*
 * Holds one selected element and replaces it when another is selected. Unselecting tries
 * autoselection before it empties Selected, so on a removal Selected can pass straight from the
 * old element to the new one.
 */
namespace Velmora.Framework;

/// <summary>At most one selected element.</summary>
public class SingleSelection<T> : AbstractSelection<T>
    where T : class
{
    public readonly Holder<T?> Selected = new();

    /// <summary>Selects the first element when there is no selection, or when the selected one is removed.</summary>
    public bool Autoselect;

    public T? Get() => Selected.Get();

    public override void Clear() => Selected.Clear();

    public bool TryAutoselect()
    {
        // A current element stays unless it is the one leaving the list.
        if (!Autoselect || (Get() is { } current && !Model.IsRemovingElement(current)))
            return false;
        // The leaving element is still in the list: removing a from [a, b] picks b at index 1,
        // while [a] offers nothing.
        int first = Model.IsRemovingIndex(0) ? 1 : 0;
        if (first >= Model.Count)
            return false;
        Select(Model[first]);
        return true;
    }

    protected override void OnBind()
    {
        base.OnBind();
        // Elements already in the list are not replayed as additions, so they are considered here.
        TryAutoselect();
    }

    protected override void OnListChange(ObsListEvent type, ObsListEventData<T> data)
    {
        base.OnListChange(type, data);
        if (type == ObsListEvent.AddAfter)
            TryAutoselect();
    }

    protected override void SelectInternal(T element, bool select)
    {
        foreach (var other in Model)
        {
            // Unselecting lowers the flag of every element; selecting spares the chosen one.
            if (!select || other != element)
                SetSelected(other, false);
        }

        if (select)
            Selected.Set(element);
        else if (!TryAutoselect())
            Selected.SetDefault();
    }

    protected override bool IsSelectedInternal(T element) => Selected.Is(element);
}
