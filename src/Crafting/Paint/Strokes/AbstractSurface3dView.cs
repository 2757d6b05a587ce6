namespace Velmora.Crafting;

/// <summary>What the hubs of painting and cleaning share: the turning model, the touches and the wait for the count.</summary>
public abstract class AbstractSurface3dView : AbstractMechanic3dView
{
    private readonly Queue<Action> waitingForCount = [];
    private bool counted;

    public abstract AbstractPaintController Strokes { get; }

    /// <summary>The opening move of the camera is over, and touches are taken.</summary>
    public bool IsListening { get; private set; }

    protected abstract SurfaceAreaCounter Counter { get; }
    protected abstract MechanicsSurfaceAdapter Surface { get; }

    // The picture was stored when the run completed: by now its texture is gone.
    public sealed override void ModelSnapshotSave(Map<string, object> snapshotData) { }

    public sealed override void ModelSnapshotLoad(Map<string, object> snapshotData) =>
        AfterCount(() =>
        {
            if (Strokes.PaintableTexture is not null && snapshotData.ContainsKey(DataKey_PaintableTexture))
                RestoreSnapshot(snapshotData);
        });

    protected virtual void RestoreSnapshot(Map<string, object> snapshotData) =>
        PaintableTextureLoad(Strokes.PaintableTexture!, snapshotData);

    protected override void OnBind()
    {
        base.OnBind();
        Counter.Measured += OnMeasured;
        BindToHolder(Surface.Autorotate, on => Strokes.AutoRotation = on);
        BindToHolder(Model.Timer.TimerRotate, on => Strokes.TimerRotation = on);
        CameraController.Setup(ModelView.CreateFragmentColliders(), ModelView.SceneObjectModel);
    }

    protected override void OnUnbind()
    {
        Counter.Measured -= OnMeasured;
        waitingForCount.Clear();
        counted = IsListening = false;
        Cleanup();
        Strokes.Release();
        Counter.Release();
    }

    /// <summary>Stops the tools and removes what they left about. It may run more than once, and without a model.</summary>
    protected abstract void Cleanup();

    protected abstract void OnTouch(InputEvent type, InputEventData data);

    /// <summary>The hub hears of a touch before the camera does, so that a stroke can keep the camera still.</summary>
    protected void SetupListeners()
    {
        if (IsListening)
            return;

        IsListening = true;
        BindInput(OnInputEvent);
        BindInput(CameraController.OnInputEvent);
    }

    /// <summary>Until the surface is counted there is no texture, or only one that is about to be undone.</summary>
    protected void AfterCount(Action action)
    {
        if (counted)
            action();
        else
            waitingForCount.Enqueue(action);
    }

    private void OnMeasured()
    {
        counted = true;
        while (waitingForCount.TryDequeue(out var action))
            action();
    }

    // A release always gets through, or a lock that falls in mid-stroke would leave that stroke running.
    private void OnInputEvent(InputEvent type, InputEventData data)
    {
        if (!Model.LockInput.Get() || type == InputEvent.OnMouseUp)
            OnTouch(type, data);
    }
}
