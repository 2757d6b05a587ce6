using System.Runtime.CompilerServices;

namespace Velmora.Crafting;

/// <summary>Turns touches on the model into strokes of the active brushes, and keeps the model slowly turning.</summary>
public abstract class AbstractPaintController : ComponentWithNoticeProducer<PaintEvent>
{
    /// <summary>The camera's half-height at which a brush has the size that its record gives.</summary>
    private const float NormalBrushOrtosize = 3.32f;
    private const float LinePressure = 100;

    /// <summary>Paint wraps a little around edges, but does not soak through to the back of a thin part.</summary>
    public float DirectionPrecision = -0.2f;
    public bool AutoRotation;
    public bool TimerRotation;

    /// <summary>Drag units a second.</summary>
    public Vector2 AutoRotationSpeed,
        TimerRotationSpeed;

    private readonly List<IBrush> activeBrushes = [];

    // Boxed once, since a notice goes out for every point of a stroke.
    private readonly StrongBox<Vector3> noticePoint = new();
    private readonly StrongBox<Color> noticeColor = new();
    private readonly StrongBox<float> noticeDx = new();
    private readonly StrongBox<float> noticeDy = new();

    private bool onPainting;
    private bool onRotation;

    public bool AllowPainting { get; set; }
    public CameraController CameraController { get; private set; } = null!;

    /// <summary>The model as one mesh. Like its texture, it is null outside a run.</summary>
    public MeshObject? CombinedModel { get; private set; }
    public PaintableTexture? PaintableTexture { get; private set; }

    private ModelView OrvikModel { get; set; } = null!;

    public virtual void SetActiveBrush(IBrush brush) => SetActiveBrushes([brush]);

    public void SetActiveBrushes(List<IBrush> brushes)
    {
        activeBrushes.Clear();
        activeBrushes.AddRange(brushes);
    }

    /// <summary>Scales a length with the view, so that a brush looks the same on a large model and a small one.</summary>
    public float CalculateAdaptiveBrushSize(float brushSize) =>
        brushSize * CameraController.MaxOrtoHeight / NormalBrushOrtosize;

    public float CalculateAdaptiveDragStepSize(float dragStep) => CalculateAdaptiveBrushSize(dragStep);

    public void OnInputEvent(InputEvent type, InputEventData data) => HandleInputEvent(type, data);

    /// <summary>Returns whether the event started a stroke or painted.</summary>
    public bool HandleInputEvent(InputEvent type, InputEventData data)
    {
        switch (type)
        {
            case InputEvent.OnMouseDown when AllowPainting:
                var started = OnStartMouseInput(data.Pos0);
                onRotation = !started;
                return started;
            case InputEvent.OnMouseMove when onPainting:
                if (TryPaint(data.Pos0, startDraw: false, data.DtX, data.DtY))
                    return true;
                FireEvent(PaintEvent.DrawingOutsideModel);
                return false;
            case InputEvent.OnMouseUp:
                OnFinishMouseInput();
                return false;
            default:
                return false;
        }
    }

    public void OnFinishMouseInput()
    {
        var notice = onPainting ? PaintEvent.FinishDrawing : PaintEvent.OnFinishRotateModel;
        onPainting = onRotation = false;
        FireEvent(notice);
    }

    /// <summary>Leaves the model with the picture as it stands, and takes away what made it paintable.</summary>
    public virtual void RestoreFragments()
    {
        PaintHelper.RestoreFragments(OrvikModel, CombinedModel!, PaintableTexture!);
        Release();
    }

    /// <summary>Lets go of the model and of any touch, which may end long after the run does.</summary>
    public void Release()
    {
        (CombinedModel, PaintableTexture) = (null, null);
        AllowPainting = onPainting = onRotation = false;

        // The brushes stay with their pooled panel, and would hold the model through the texture they aimed at.
        foreach (var brush in activeBrushes)
            brush.SetupTargetTexture(null);
        activeBrushes.Clear();
    }

    protected void Attach(CameraController camera, ModelView model, MeshObject combined, PaintableTexture texture)
    {
        Release();
        (CameraController, OrvikModel, CombinedModel, PaintableTexture) = (camera, model, combined, texture);
    }

    protected override void OnUpdate()
    {
        if (CombinedModel is null || onRotation || !(AutoRotation || TimerRotation))
            return;

        var step = Frame.Delta * (TimerRotation ? TimerRotationSpeed : AutoRotationSpeed);
        CameraController.ManualRotate(step.X, step.Y);
    }

    private bool OnStartMouseInput(Vector2 mousePos)
    {
        if (onPainting || !TryRaycastGameModel(mousePos, out var hit))
            return false;

        onPainting = true;
        FireEvent(PaintEvent.StartDrawing, hit.Point);
        Paint(hit, startDraw: true, 0, 0);
        return true;
    }

    private bool TryPaint(Vector2 mousePos, bool startDraw, float dx, float dy)
    {
        if (!TryRaycastGameModel(mousePos, out var hit))
            return false;

        Paint(hit, startDraw, dx, dy);
        return true;
    }

    private bool TryRaycastGameModel(Vector2 mousePos, out RayHit hit) =>
        Collisions.Raycast(CameraController.Camera.ScreenPointToRay(mousePos), out hit)
        && hit.Collider.Object.Tag is ModelView.ModelTag or CleanFragmentMote.MoteTag;

    private void Paint(in RayHit hit, bool startDraw, float dx, float dy)
    {
        // By index: the point that finishes a cleaning job empties the list from inside its own notice.
        for (var i = 0; i < activeBrushes.Count; i++)
        {
            var brush = activeBrushes[i];
            if (brush.IsSmoothDrawing())
            {
                if (!startDraw)
                    SmoothPaint(brush, hit);
            }
            else if (startDraw || brush.IsReady(hit.Point, dx, dy, Frame.Delta))
                NonSmoothPaint(brush, hit);
            else
                continue;

            brush.OnPaint(hit.Point, dx, dy);
            FireDrawOnPoint(hit.Point, brush, dx, dy);
        }
    }

    private static void SmoothPaint(IBrush brush, in RayHit hit)
    {
        var handlers = brush.GetConnectedHitHandlers();
        for (var i = 0; i < handlers.Count; i++)
            handlers[i].PaintLine(brush.GetLastDrawPoint(), hit.Point, hit.Normal, LinePressure);
    }

    private void NonSmoothPaint(IBrush brush, in RayHit hit)
    {
        var orientation = Rotations.Look(-hit.Normal, CameraController.Camera.Object.Up);
        var handlers = brush.GetHitHandlers();
        for (var i = 0; i < handlers.Count; i++)
            handlers[i].PaintPoint(hit.Point, orientation);
    }

    private void FireDrawOnPoint(Vector3 point, IBrush brush, float dx, float dy)
    {
        (noticePoint.Value, noticeColor.Value, noticeDx.Value, noticeDy.Value) = (
            point,
            brush.GetActiveColor(),
            dx,
            dy
        );
        FireEvent(PaintEvent.DrawOnPoint, noticePoint, noticeColor, brush.GetBrushData(), noticeDx, noticeDy);
    }
}
