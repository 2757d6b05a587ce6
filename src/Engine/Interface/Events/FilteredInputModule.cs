/*
 * Turns the touches of each early update, or the idle mouse when there are none, into calls on
 * handler interfaces. HitTest.Cast lists what lies under a point, listeners of RaycastResultFilter
 * edit that list, and the first hit left wins. A PointerEvent per finger lives until its release
 * and remembers which components took the press, click and drag, so later phases reach those same
 * components even after the pointer has left them.
 */
namespace Velmora.Engine;

/// <summary>Turns fingers and the mouse into the interface's events, after listeners have filtered what lies under them.</summary>
public sealed class FilteredInputModule : Component
{
    /// <summary>In layout units, so that a click forgives the same wobble at any window size.</summary>
    private const float DragThreshold = 20;

    /// <summary>
    /// Shared by all calls of Pick, which empties it at the end, so a filter must not call Pick
    /// while it edits the list.
    /// </summary>
    private readonly RaycastResultEventArgs cast = new();
    private readonly List<PointerEvent> pointers = [];
    private Control? hovered;

    public event EventHandler<RaycastResultEventArgs>? RaycastResultFilter;

    public static FilteredInputModule? Current =>
        World.Running<FilteredInputModule>() is [var first, ..] ? first : null;

    // Only the idle mouse has to ask: losing the focus cancels every touch, and a new one brings it back.
    private static bool ShouldIgnoreEventsOnNoFocus => !Device.Current.IsMobile;

    /// <summary>The object that a press at this point would land on.</summary>
    public SceneObject? Pick(Vector2 screen)
    {
        HitTest.Cast(screen, cast.res);
        RaycastResultFilter?.Invoke(this, cast);
        var best = cast.res is [var first, ..] ? first.Object : null;
        cast.res.Clear();
        return best;
    }

    /// <summary>Whether the filters would let a press through to this object, wherever it is.</summary>
    public bool Admits(SceneObject target)
    {
        // A list of its own keeps this question apart from the hits that Pick is working on.
        var probe = new RaycastResultEventArgs { res = { new(target) } };
        RaycastResultFilter?.Invoke(this, probe);
        return probe.res.Count > 0;
    }

    protected internal override void OnEarlyUpdate()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
            Process(Input.Touches[i]);
        // While anything is held, the hovered control stays as it was and the wheel is not
        // delivered.
        if (Input.Touches.Count == 0)
            ProcessIdleMouse();
    }

    private void Process(Touch touch)
    {
        var pointer = PointerOf(touch);
        pointer.Position = touch.Position;
        // A canceled touch is over nothing, so its press and drag can still end but no click comes
        // of it.
        pointer.Over = touch.Phase == TouchPhase.Canceled ? null : Pick(touch.Position);

        if (touch.Phase == TouchPhase.Began)
            Press(pointer);
        else if (touch.Phase == TouchPhase.Moved)
            Move(pointer);
        else if (touch.IsOver)
            Release(pointer);
    }

    private PointerEvent PointerOf(Touch touch)
    {
        foreach (var known in pointers)
            if (known.FingerId == touch.FingerId)
                return known;

        pointers.Add(new() { FingerId = touch.FingerId, PressPosition = touch.Position });
        return pointers[^1];
    }

    private void ProcessIdleMouse()
    {
        var over = ShouldIgnoreEventsOnNoFocus && !Input.Feed.HasFocus ? null : Pick(Input.MousePosition);
        var control = Nearest<Control>(over);
        // Cleared before it is set, so that a control which stays under the mouse ends up hovered.
        hovered?.IsHovered = false;
        control?.IsHovered = true;
        hovered = control;

        if (Input.Wheel != Vector2.Zero)
            Nearest<IWheelHandler>(over)?.OnWheel(Input.Wheel);
    }

    private static void Press(PointerEvent pointer)
    {
        // Kept for BeginDrag, which looks for a drag handler where the press landed, not where the
        // pointer has got to since.
        pointer.PressedOn = pointer.Over;
        pointer.Press = Nearest<IPressHandler>(pointer.Over);
        pointer.Click = Nearest<IClickHandler>(pointer.Over);
        InputField.BlurAllBut(pointer.Over);
        Send(pointer.Press, pointer, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private static void Move(PointerEvent pointer)
    {
        // Travel is in pixels, so at 2 pixels per layout unit a drag begins beyond 40. The move
        // that begins it is also delivered as the first OnDrag.
        if (pointer.Drag is null && pointer.Travel.Length() > DragThreshold * PlayArea.PixelsPerLayoutUnit)
            BeginDrag(pointer);
        Send(pointer.Drag, pointer, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private static void BeginDrag(PointerEvent pointer)
    {
        var handler = Nearest<IDragHandler>(pointer.PressedOn);
        // The search resumes at the parent, so a second drag handler on the declining object is
        // not asked.
        while (handler is Component declining && !handler.WantsDrag(pointer))
            handler = Nearest<IDragHandler>(declining.Object.Parent);
        // With no taker the click stays possible, and the next move asks again.
        if (handler is null)
            return;

        (pointer.Drag, pointer.Click) = (handler, null);
        // A button inside a dragged list is let go here, whereas a component that takes both press
        // and drag stays pressed until the release.
        if (!ReferenceEquals(pointer.Press, handler))
            EndPress(pointer);
        Send(handler, pointer, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private void Release(PointerEvent pointer)
    {
        // Forgotten before any handler runs, so that a reused finger id starts a new pointer.
        pointers.Remove(pointer);
        EndPress(pointer);
        // Clicks only when the release finds the same handler as the press. Two nulls also match,
        // but Send ignores them.
        if (pointer.Click == Nearest<IClickHandler>(pointer.Over))
            Send(pointer.Click, pointer, static (handler, pointer) => handler.OnClick(pointer));
        Send(pointer.Drag, pointer, static (handler, pointer) => handler.OnEndDrag(pointer));
    }

    private static void EndPress(PointerEvent pointer)
    {
        Send(pointer.Press, pointer, static (handler, pointer) => handler.OnPointerUp(pointer));
        pointer.Press = null;
    }

    // Guarded one by one: a listener that throws must not leave a press or a drag without its end.
    private static void Send<T>(T? handler, PointerEvent pointer, Action<T, PointerEvent> deliver)
        where T : class
    {
        // A handler that has stopped running since the press is skipped without a word.
        if (handler is Component { IsRunning: true })
            EngineLog.Guard(static call => call.deliver(call.handler, call.pointer), (handler, pointer, deliver));
    }

    private static T? Nearest<T>(SceneObject? from)
        where T : class
    {
        // Starts at the object itself; among several matches on one object, the earliest component
        // wins.
        for (; from is not null; from = from.Parent)
        for (var i = 0; i < from.Components.Count; i++)
            if (from.Components[i] is T handler and Component { IsRunning: true })
                return handler;
        return null;
    }
}
