using System.Runtime.CompilerServices;

namespace Velmora.Presentation;

// The binders. Each applies the current state at once, follows every change and is undone by the next Unbind.
// A null control is ignored, so that a template may leave out what it does not show.
public abstract partial class BindableComponent<T>
{
    public void AddUnbindAction(Action action) => Bindable.AddUnbindAction(action);

    /// <summary>With an interval, the update also runs every so many seconds of game time.</summary>
    public void BindToHolder<X>(Holder<X> holder, Action<Holder<X>, X, X> updateAction, float interval = 0)
    {
        AddUnbindAction(() => holder.RemoveListener(updateAction));
        holder.AddListenerNotify(updateAction);
        if (interval > 0)
            Poll(() => updateAction(holder, holder.Get(), holder.Get()), interval);
    }

    public void BindToHolder<X>(Holder<X> holder, Action action) => Bindable.BindToHolder(holder, action);

    public void BindToHolder<X>(Holder<X> holder, Action<X> action, bool notify = true) =>
        Bindable.BindToHolder(holder, action, notify);

    /// <summary>Acts whenever the flag is raised, and with <paramref name="notify"/> also if it is up already.</summary>
    public void BindWhenSet(Holder<bool> flag, Action action, bool notify = true) =>
        BindToHolder(
            flag,
            set =>
            {
                if (set)
                    action();
            },
            notify
        );

    public void BindEvents<E, P>(Events<E, P> events, Action<E, P> action) => Bindable.BindEvents(events, action);

    public void BindEvents<V>(ObsList<V> list, Action<ObsListEvent, ObsListEventData<V>> action) =>
        Bindable.BindEvents(list, action);

    /// <summary>Binds a child view until this one is unbound. A null model unbinds the child.</summary>
    public void BindBindable<M>(M? model, IBindable<M>? child)
    {
        if (child != null)
            Bindable.BindBindable(model, child);
    }

    /// <summary>Keeps a child view bound to whatever the holder holds.</summary>
    public void BindBindableToHolder<M>(Holder<M?> holder, IBindable<M>? child)
    {
        if (child == null)
            return;

        BindToHolder(
            holder,
            model =>
            {
                if (model is null)
                    child.Unbind();
                else
                    child.Bind(model);
            }
        );
        AddUnbindAction(child.Unbind);
    }

    public void BindText<X>(Holder<X> holder, Label? label, Func<X, string?>? toText = null, float interval = 0)
    {
        if (label != null)
            BindToHolder(holder, (_, value, _) => label.Text = TextOf(value, toText), interval);
    }

    public void BindText<X>(Holder<X> holder, Label? label, Func<string?> text, float interval = 0) =>
        BindText(holder, label, _ => text(), interval);

    /// <summary>
    /// Shows how long the task still waits, in the format given: no text while the task's clock cannot tell the time
    /// (it has no reading yet, or has lost its source) or the task is neither scheduled nor paused, and zero for an
    /// overdue wait. It follows the task's state and every update
    /// of the task's clock, and writes the label only when the whole seconds shown change. The task's manager may be
    /// unbound: the label then stays empty until it is bound.
    /// </summary>
    public void BindTimeLeft(TimeTask task, Label? label, Func<TimeSpan, string> format) =>
        FollowTimeLeft(label, () => task, format)?.Refresh();

    /// <summary>
    /// The same for whichever task the function gives, such as one that goes back to its pool when it ends. It is
    /// looked up again whenever the holder changes, and at every refresh.
    /// </summary>
    public void BindTimeLeft<X>(Holder<X> holder, Label? label, Func<TimeTask?> task, Func<TimeSpan, string> format)
    {
        if (FollowTimeLeft(label, task, format) is { } timer)
            BindToHolder(holder, timer.Refresh);
    }

    public void BindInputField<X>(Holder<X> holder, InputField? field, Func<string?>? text = null, float interval = 0)
    {
        if (field != null)
            BindToHolder(
                holder,
                (_, value, _) => field.Text = text != null ? text() ?? "" : TextOf(value, null),
                interval
            );
    }

    /// <summary>Shows a progress from 0 to 1, but never less than <paramref name="minValue"/>.</summary>
    public void BindSlider<X>(Holder<X> holder, Func<float> progress, Slider slider, float minValue = float.NaN)
    {
        (slider.Min, slider.Max) = (0, 1);
        BindToHolder(holder, () => slider.Value = float.IsNaN(minValue) ? progress() : MathF.Max(minValue, progress()));
    }

    [OverloadResolutionPriority(1)]
    public void BindActive(Holder<bool> holder, SceneObject? target, bool invert = false) =>
        BindActive<bool>(holder, target, holder.Get, invert);

    [OverloadResolutionPriority(1)]
    public void BindActive(Holder<bool> holder, Component? target, bool invert = false) =>
        BindActive(holder, target?.Object, invert);

    /// <summary>Without a condition the object is active while the holder is not empty.</summary>
    public void BindActive<X>(Holder<X> holder, SceneObject? target, Func<bool>? activeFunc = null, bool invert = false)
    {
        if (target != null)
            BindToHolder(holder, () => target.Active = (activeFunc?.Invoke() ?? !holder.IsNull()) ^ invert);
    }

    public void BindActive<X>(
        Holder<X> holder,
        Component? target,
        Func<bool>? activeFunc = null,
        bool invert = false
    ) => BindActive(holder, target?.Object, activeFunc, invert);

    [OverloadResolutionPriority(1)]
    public void BindActiveInvert(Holder<bool> holder, SceneObject? target) => BindActive(holder, target, invert: true);

    [OverloadResolutionPriority(1)]
    public void BindActiveInvert(Holder<bool> holder, Component? target) => BindActive(holder, target, invert: true);

    public void BindActiveInvert<X>(Holder<X> holder, Component? target, Func<bool>? activeFunc = null) =>
        BindActive(holder, target, activeFunc, invert: true);

    public void BindInteractable(Holder<bool> holder, Control? control, bool invert = false) =>
        BindInteractable(holder, control, () => holder.Get() ^ invert);

    public void BindInteractable<X>(Holder<X> holder, Control? control, Func<bool> interactable)
    {
        if (control != null)
            BindToHolder(holder, () => control.Interactable = interactable());
    }

    public void BindImage(Enum value, Image? image, string? suffix = null) =>
        ShowSprite(image, () => SpriteApi.GetSprite(value, suffix));

    public void BindImage(IdAware<string> entity, Image? image) => ShowSprite(image, () => SpriteApi.GetSprite(entity));

    public void BindClick(Button? button, Action action, bool withDefaultSound = true)
    {
        if (button == null)
            return;

        void OnClick()
        {
            ClickEventsApi.ButtonClicked(button, withDefaultSound);
            action();
        }
        button.Clicked += OnClick;
        AddUnbindAction(() => button.Clicked -= OnClick);
    }

    public void BindClick(Toggle? toggle, Action<bool> action) => BindToggle(toggle, action);

    public void BindToggle(Toggle? toggle, Action<bool> action)
    {
        if (toggle == null)
            return;

        toggle.Changed += action;
        AddUnbindAction(() => toggle.Changed -= action);
    }

    /// <summary>The holder drives the toggle, and the action hears when something else switches it.</summary>
    public void BindToggle(Holder<bool> holder, Toggle toggle, Action<bool>? action = null)
    {
        BindToHolder(holder, on => toggle.IsOn = on);
        if (action == null)
            return;

        // The action usually sets the holder, which would refuse that in the middle of its own notification.
        BindToggle(
            toggle,
            on =>
            {
                if (!holder.Updating)
                    action(on);
            }
        );
    }

    /// <summary>Offers the placement's advertisement on a button for as long as one is available.</summary>
    public void BindAdsPlacement(
        AdsPlacement placement,
        Button? button,
        SceneObject? container = null,
        bool buttonInteractable = false
    )
    {
        if (buttonInteractable)
            BindInteractable(placement.Available, button);
        else
            BindActive(placement.Available, button);
        BindActive(placement.Available, container);
        BindClick(button, () => placement.ShowAds());
    }

    private TimeLeftLabel? FollowTimeLeft(Label? label, Func<TimeTask?> task, Func<TimeSpan, string> format)
    {
        if (label == null)
            return null;

        var timer = new TimeLeftLabel(label, task, format);
        AddUnbindAction(timer.Release);
        return timer;
    }

    private static string TextOf<X>(X value, Func<X, string?>? toText) =>
        (
            toText != null
                ? toText(value)
                : value switch
                {
                    int number => StringHelper.IntToString(number),
                    long number => StringHelper.LongToString(number),
                    _ => value?.ToString(),
                }
        ) ?? "";

    private void ShowSprite(Image? image, Func<Sprite?> sprite)
    {
        if (image == null)
            return;

        image.Sprite = sprite();
        AddUnbindAction(() => image.Sprite = null);
    }

    private void Poll(Action update, float interval)
    {
        var task = EngineHelper.GameTimeTaskManager.CreateTask(null, externalManager: this);
        // Scheduled again before the update, so that an update which unbinds this view still ends the polling.
        task.Action = () =>
        {
            task.ScheduleAfterSec(interval);
            update();
        };
        task.ScheduleAfterSec(interval);
        AddUnbindAction(() => task.Cancel());
    }
}
