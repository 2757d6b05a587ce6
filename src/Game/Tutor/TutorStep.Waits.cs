namespace Velmora.Game;

// What a script can wait for. Waits on views end a tick late, because the list of views cannot change while it
// notifies, and the view needs that tick to appear. The others end inside the notification that satisfies them.
public abstract partial class TutorStep
{
    /// <summary>A view that is on screen already counts.</summary>
    protected TutorWait ViewAwaitShow(OrvikViewType viewType, Func<OrvikView, bool>? filter = null) =>
        ViewAwaitEvent(ObsListEvent.AddAfter, viewType, filter);

    protected TutorWait ViewAwaitShow(OrvikViewType viewType, Func<bool> filter) =>
        ViewAwaitShow(viewType, _ => filter());

    protected TutorWait ViewAwaitHide(OrvikViewType viewType) => ViewAwaitEvent(ObsListEvent.RemoveAfter, viewType);

    /// <summary>Shows a tooltip and waits for the player to close it.</summary>
    protected TutorWait TooltipAwait(string id, object? model = null)
    {
        TooltipShow(id, model: model);
        return ViewAwaitHide(OrvikViewType.Tutor_TutorTooltipView);
    }

    protected TutorWait ViewAwaitEvent(
        ObsListEvent eventType,
        OrvikViewType viewType,
        Func<OrvikView, bool>? filter = null
    ) =>
        resume =>
        {
            var shown = Views.ViewManager.list;
            shown.AddListenerNotify(OnChange);
            return () => shown.RemoveListener(OnChange);

            void OnChange(ObsListEvent type, ObsListEventData<OrvikView> data)
            {
                if (type == eventType && data.Element.ViewId == viewType && (filter?.Invoke(data.Element) ?? true))
                    Manager?.RunNextTime(resume);
            }
        };

    protected static TutorWait EventAwait<E>(Events<E, object> hub, E type, Func<bool>? filter = null)
        where E : struct, Enum =>
        resume =>
        {
            hub.AddListener(OnEvent);
            return () => hub.RemoveListener(OnEvent);

            void OnEvent(E fired, object payload)
            {
                if (EqualityComparer<E>.Default.Equals(fired, type) && (filter?.Invoke() ?? true))
                    resume();
            }
        };

    /// <summary>The current value counts.</summary>
    protected static TutorWait HolderAwaitValue<T>(Holder<T> holder, T value) =>
        HolderAwaitValue(holder, _ => holder.Is(value));

    protected static TutorWait HolderAwaitValue<T>(Holder<T> holder, Func<T, bool> filter) =>
        resume =>
        {
            holder.AddListenerNotify(OnChange);
            return () => holder.RemoveListener(OnChange);

            void OnChange(Holder<T> changed, T newValue, T oldValue)
            {
                if (filter(changed.Get()))
                    resume();
            }
        };

    /// <summary>Lets the change that woke the script settle before it acts.</summary>
    protected TutorWait NextTick =>
        resume =>
        {
            Manager.RunNextTime(resume);
            return null;
        };

    /// <summary>Seconds of game time.</summary>
    protected TutorWait Delay(float seconds) =>
        resume =>
        {
            var task = Manager.TaskManagerGame.CreateTask(resume, this);
            task.ScheduleAfterSec(seconds);
            return () => task.Cancel();
        };
}
