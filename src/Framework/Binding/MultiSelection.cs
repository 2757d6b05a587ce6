namespace Velmora.Framework;

/// <summary>Any number of selected elements, in the order they were selected.</summary>
public class MultiSelection<T> : AbstractSelection<T>
{
    public readonly ObsList<T> Selected = [];

    public int Count => Selected.Count;

    public override void Clear() => Selected.Clear();

    protected override void SelectInternal(T element, bool select)
    {
        if (select)
            Selected.Add(element);
        else
            Selected.Remove(element);
    }

    protected override bool IsSelectedInternal(T element) => Selected.Contains(element);
}
