/*
 * Turns the pointer interfaces of a component into a list of callbacks. Each handler names its
 * event type and goes through Raise, which calls the matching entries in list order. Callers fill
 * Entries directly or through the AddListener extension.
 */
namespace Velmora.Client;

/// <summary>The pointer events that a <see cref="PointerTrigger"/> passes on.</summary>
public enum PointerTriggerType
{
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
}

/// <summary>Hands the pointer events of its object to callbacks, without a control of its own.</summary>
public sealed class PointerTrigger : Component, IPressHandler, IClickHandler, IDragHandler
{
    [NotCloned]
    public readonly List<(PointerTriggerType Type, Action<PointerEvent> Callback)> Entries = [];

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Raise(PointerTriggerType.Down, pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Raise(PointerTriggerType.Up, pointer);

    void IClickHandler.OnClick(PointerEvent pointer) => Raise(PointerTriggerType.Click, pointer);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Raise(PointerTriggerType.BeginDrag, pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Raise(PointerTriggerType.Drag, pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => Raise(PointerTriggerType.EndDrag, pointer);

    private void Raise(PointerTriggerType type, PointerEvent pointer)
    {
        // Indexing lets a callback add entries during the pass, where foreach over the list would
        // throw. Count is read afresh each round, so an added entry of the same type runs in this
        // pass too.
        for (var i = 0; i < Entries.Count; i++)
            if (Entries[i].Type == type)
                Entries[i].Callback(pointer);
    }
}
