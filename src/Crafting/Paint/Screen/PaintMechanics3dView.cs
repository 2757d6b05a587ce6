/*
 * Runs the painting side of a paint run, between the paint controllers and the model. Binding
 * starts the camera's focus and gives it SetupPainting as a callback, which connects the
 * controllers and then allows painting. From then on Notify passes the strokes to the model and
 * locks the camera during each one. When the model's painting is completed, Complete saves and
 * scores the result and sends the camera to its final focus. Cleanup takes the connections apart
 * when the run is left or over.
 */
namespace Velmora.Crafting;

/// <summary>The hub of a paint run: it frames the model, makes it paintable, and has the finished painting judged.</summary>
public sealed class PaintMechanics3dView : AbstractSurface3dView, INoticeListener<PaintEvent>
{
    /// <summary>
    /// Complete writes under this key and RestoreSnapshot reads it back with a cast, so both must
    /// keep to a UsedBrush array.
    /// </summary>
    private const string DataKey_UsedBrushes = "UsedBrushes";

    /// <summary>Room around the model, for the task card and the tools.</summary>
    private const float FocusSizeOffset = 0.5f;

    public PaintController PaintController = null!;
    public PaintToolsController PaintToolsController = null!;
    public PaintTaskController PaintTaskController = null!;

    /// <summary>
    /// Setup has to fill this before the focus calls SetupPainting, or the tools controller is
    /// given no brushes.
    /// </summary>
    private IBrush[] brushes = [];

    public override AbstractPaintController Strokes => PaintController;

    protected override SurfaceAreaCounter Counter => PaintTaskController.AreaCounter;
    protected override MechanicsSurfaceAdapter Surface => Model.Paint;

    public void Setup(IBrush[] allBrushes) => brushes = allBrushes;

    public void Notify(PaintEvent type, EventData data)
    {
        // The values are taken by position, so the order in which PaintController sends them
        // matters. Events without a case here are ignored.
        switch (type)
        {
            case PaintEvent.StartDrawing:
                CameraController.LockInput();
                Model.Paint.OnStartPaint(data.Get<Vector3>(0));
                break;
            case PaintEvent.FinishDrawing:
                // This undoes the lock of StartDrawing; without it the camera would stay locked
                // after a stroke.
                CameraController.UnlockInput();
                Model.Paint.OnFinishPaint();
                break;
            case PaintEvent.DrawingOutsideModel:
                Model.Paint.OnPaintOutsideModel();
                break;
            case PaintEvent.DrawOnPoint:
                Model.Paint.OnPaintModel(data.Get<Vector3>(0), data.Get<float>(3), data.Get<float>(4));
                break;
        }
    }

    protected override void OnBind()
    {
        base.OnBind();
        BindBindable(Model, PaintToolsController);
        BindBindable(Model, PaintTaskController);
        CameraController.PrettyFocus(smooth: true, FocusSizeOffset, RotationMode.FrontTopRight, SetupPainting);
        BindToHolder(Model.Paint.Completed, OnCompletedChange, notify: false);
        BindEvents(Model.Events, OnMechanicsEvent);
    }

    protected override void OnTouch(InputEvent type, InputEventData data) => PaintController.OnInputEvent(type, data);

    protected override void RestoreSnapshot(Map<string, object> snapshotData)
    {
        base.RestoreSnapshot(snapshotData);
        PaintTaskController.Restore((UsedBrush[])snapshotData[DataKey_UsedBrushes]);
    }

    protected override void Cleanup()
    {
        // Painting is stopped before anything is taken apart, and both listeners from
        // SetupPainting are removed.
        PaintController.AllowPainting = false;
        PaintController.Cleanup();
        PaintTaskController.Cleanup();
        PaintController.RemoveListener(PaintTaskController);
        PaintController.RemoveListener(this);
    }

    private void SetupPainting()
    {
        // This step comes first because the task controller below needs the PaintableTexture,
        // which is taken here as not null.
        PaintController.SetupNewPainting(CameraController, ModelView);
        PaintController.AutoRotationSpeed = new(Model.MechanicsInfo.PaintRotationSpeed, 0);
        PaintToolsController.SetupNewPainting(PaintController, brushes);
        PaintTaskController.SetupNewPainting(PaintController, PaintController.PaintableTexture!);
        // This makes the interface show its tools and choose the default brush, so the tools
        // controller must have its brushes by now.
        Model.Paint.ModelReady.SetTrue();

        SetupListeners();
        PaintController.AddListener(PaintTaskController);
        PaintController.AddListener(this);
        PaintController.AllowPainting = true;
        // Fired last, so that the listeners just added receive it.
        PaintController.FireEvent(PaintEvent.PaintConfigured);
    }

    private void OnCompletedChange(bool completed)
    {
        // Scoring waits for the counter through AfterCount; a change back to false does nothing.
        if (completed)
            AfterCount(Complete);
    }

    private void Complete()
    {
        // The back key can give up a replay in mid-stroke.
        PaintController.OnFinishMouseInput();

        PaintableTextureSave(PaintController.PaintableTexture!, Model.Snapshot.Data);
        // ToArray takes a copy, so clearing the task controller later does not empty the saved
        // list.
        Model.Snapshot.Data[DataKey_UsedBrushes] = PaintTaskController.UsedBrushes.ToArray();
        Model.Paint.SetResultSuccessResultCriterias(PaintTaskController.CalculateSuccessCriteriasAmount());
        PaintController.RestoreFragments();
        // The model is told of completion through this callback, after the snapshot and the score
        // are in place.
        CameraController.FinalFocus(Model.OnMechanicsCompleted);
    }

    private void OnMechanicsEvent(MechanicsEvent type, object payload)
    {
        if (type is MechanicsEvent.ExitConfirm or MechanicsEvent.MechanicsCompleted)
            Cleanup();
    }
}
