/*
 * Wraps one private NoticeProducer per component and forwards to it, so that listeners subscribe
 * to the component itself and are called synchronously, before FireEvent returns.
 */
namespace Velmora.Crafting;

/// <summary>A controller that publishes notices.</summary>
public abstract class ComponentWithNoticeProducer<T> : Component
{
    private readonly NoticeProducer<T> producer = new();

    /// <summary>
    /// Null parameters are dropped, so later ones move down: with param1 null, param2 arrives at
    /// index 0.
    /// </summary>
    public void FireEvent(
        T type,
        object? param1 = null,
        object? param2 = null,
        object? param3 = null,
        object? param4 = null,
        object? param5 = null,
        object? param6 = null
    ) => producer.FireEvent(type, param1, param2, param3, param4, param5, param6);

    public void AddListener(INoticeListener<T> listener) => producer.AddListener(listener);

    public void RemoveListener(INoticeListener<T> listener) => producer.RemoveListener(listener);

    public bool ContainsListener(INoticeListener<T> listener) => producer.ContainsListener(listener);

    public void ClearListeners() => producer.ClearListeners();
}
