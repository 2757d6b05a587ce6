namespace Velmora.Crafting;

/// <summary>
/// Turns the touches that start off the interface into gestures on the scene. It follows one finger at a time, and
/// polls only while somebody listens.
/// </summary>
public sealed class WorldInputApi : AbstractApi
{
    public const int FingerIdNone = int.MinValue;

    /// <summary>Half the height of the view that drags are measured in.</summary>
    private const float ReferenceCameraSize = 5;

    private readonly Events<InputEvent, InputEventData> events = new();
    private readonly InputEventData data = new();
    private readonly InputSettings settings = new();
    private readonly InputGuiHelper guiChecker = new();
    private Vector2 lastPoint;
    private Vector2 downPoint;
    private float lastTouchTime = float.NegativeInfinity;
    private bool activateCertainTap;
    private bool startedOverGui;

    public int ActiveFingerId { get; private set; } = FingerIdNone;

    /// <summary>Drag units to a pixel: 1 on a screen 1080 pixels high.</summary>
    public float PixelDensityCoef => settings.TargetPxDensity * 2 * ReferenceCameraSize / PlayArea.Height;

    private float SinceTouch => Frame.Time - lastTouchTime;

    public void AddListener(Action<InputEvent, InputEventData> listener)
    {
        if (events.Size == 0)
        {
            EngineHelper.GameTime.AddListener(Update);

            // A tap that the last run left unanswered is not meant for this one.
            (ActiveFingerId, activateCertainTap) = (FingerIdNone, false);
        }
        events.AddListener(listener);
    }

    public void RemoveListener(Action<InputEvent, InputEventData> listener)
    {
        events.RemoveListener(listener);
        if (events.Size == 0)
            EngineHelper.GameTime.RemoveListener(Update);
    }

    private void Update(Time time)
    {
        HandleMobileInput();
        CheckCertainTap();
    }

    private void HandleMobileInput()
    {
        if (FindTouch() is not { } touch)
        {
            ActiveFingerId = FingerIdNone;
            return;
        }

        // A finger that is taken up in mid-move goes on from where it is, not from where the last one was.
        if (touch.FingerId != ActiveFingerId)
            lastPoint = touch.Position - touch.Delta;
        ActiveFingerId = touch.FingerId;

        if (touch.Phase == TouchPhase.Began)
            OnDown(touch.Position);
        else if (touch.Phase == TouchPhase.Moved && !startedOverGui)
            OnMoved(touch.Position);
        else if (touch.IsOver && !startedOverGui)
            OnUp(touch.Position);
    }

    private Touch? FindTouch()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == ActiveFingerId)
                return touches[i];
        return touches.Count > 0 ? touches[0] : null;
    }

    private void OnDown(Vector2 position)
    {
        startedOverGui = settings.IgnoreIfStartedOverGui && guiChecker.PointOverGui(position);
        if (startedOverGui)
            return;

        lastPoint = downPoint = position;
        Fire(InputEvent.OnMouseDown, position);

        var isDoubleTap = SinceTouch < settings.MaxDoubleTapInterval;
        (activateCertainTap, lastTouchTime) = (!isDoubleTap, Frame.Time);
        if (isDoubleTap)
            Fire(InputEvent.OnDoubleTap, position);
    }

    private void OnMoved(Vector2 position)
    {
        var drag = (position - lastPoint) * PixelDensityCoef;
        lastPoint = position;
        Fire(InputEvent.OnMouseMove, position, drag.X, drag.Y);
    }

    private void OnUp(Vector2 position)
    {
        Fire(InputEvent.OnMouseUp, position);
        if (SinceTouch > settings.SwipeTimeThreshold)
            return;

        var back = downPoint - position;
        if (MathF.Abs(back.X) > settings.SwipeThreshold)
            Fire(InputEvent.OnSwipeX, Vector2.Zero, dtX: back.X);
        if (MathF.Abs(back.Y) > settings.SwipeThreshold)
            Fire(InputEvent.OnSwipeY, Vector2.Zero, dtY: back.Y);
    }

    private void CheckCertainTap()
    {
        if (!activateCertainTap || SinceTouch < settings.MaxDoubleTapInterval)
            return;

        activateCertainTap = false;
        Fire(InputEvent.OnCertainTap, lastPoint);
    }

    private void Fire(InputEvent type, Vector2 position, float dtX = 0, float dtY = 0) =>
        events.Fire(type, data.Set(position, dtX: dtX, dtY: dtY));
}
