namespace Velmora.Framework;

/// <summary>The details of a list event. Each list reuses one record, so a listener must not keep it.</summary>
public sealed class ObsListEventData<T>(ObsList<T> list)
{
    public ObsListEvent Type { get; private set; }

    public ObsList<T> List { get; } = list;

    /// <summary>The default for the clear events.</summary>
    public T Element { get; private set; } = default!;

    /// <summary>-1 for the clear events.</summary>
    public int Index { get; private set; } = -1;

    internal void Fill(ObsListEvent type, T element, int index) => (Type, Element, Index) = (type, element, index);

    internal void Reset() => Fill(ObsListEvent.AddBefore, default!, -1);
}
