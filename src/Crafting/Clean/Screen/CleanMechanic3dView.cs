namespace Velmora.Crafting;

/// <summary>The hub of a clean run: it covers the model in mud and motes, and ends the run when enough is wiped off.</summary>
public sealed class CleanMechanic3dView : AbstractSurface3dView
{
    /// <summary>Fresh from the sponge, even clay has a shine.</summary>
    private const float WetGloss = 0.7f;

    public CleanController CleanController = null!;
    public CleanMudController CleanMudController = null!;
    public CleanMotesController CleanMotesController = null!;

    private IBrush cleanBrush = null!;

    public override AbstractPaintController Strokes => CleanController;

    protected override SurfaceAreaCounter Counter => CleanController.AreaCounter;
    protected override MechanicsSurfaceAdapter Surface => Model.Clean;

    private CleanToolsController Tools => CleanController.CleanupToolsController;
    private bool IsOver => CleanController.PaintableTexture is null;

    public void Setup(IBrush brush) => cleanBrush = brush;

    protected override void OnBind()
    {
        base.OnBind();
        BindBindable(Model, CleanMudController);
        BindBindable(Model, CleanMotesController);
        StartNewCleanup(Model.Config);
        BindToHolder(Model.Clean.MudCompleted, OnMudCompletedChange);
        BindToHolder(Model.Clean.CleaningLocked, OnCleaningLockedChange);
        BindEvents(Model.Events, OnMechanicsEvent);
    }

    protected override void OnTouch(InputEvent type, InputEventData data)
    {
        if (!IsOver && !Tools.HandleInputEvent(type, data))
            CleanController.HandleInputEvent(type, data);
    }

    protected override void Cleanup()
    {
        CleanMudController.Cleanup();
        CleanMotesController.Cleanup();
    }

    private static Material Washed(Material material) =>
        material.Set(MaterialProperty.Gloss, MathF.Max(material.GetFloat(MaterialProperty.Gloss) ?? 0, WetGloss));

    private void StartNewCleanup(MechanicsConfig config)
    {
        CameraController.PrettyFocus(smooth: true, sizeOffset: 0, RotationMode.FrontTopLeft, SetupListeners);
        var combinedModel = PaintHelper.MergeFragments(
            ModelView,
            "CleanupModel",
            Washed(ModelView.GetModelDirtyMaterial()),
            useMatrices: false
        );
        CleanMotesController.StartNewCleanup(CameraController, config, combinedModel);
        PaintHelper.CloneMaterials(combinedModel.Renderer);
        CleanMudController.StartNewClean(CameraController, ModelView, combinedModel, cleanBrush);
    }

    private void OnMudCompletedChange(bool completed)
    {
        if (completed && !Model.Timer.IsFailed)
            AfterCount(OnCompleted);
    }

    private void OnCleaningLockedChange(bool locked)
    {
        Tools.HandleInputEvents = !locked;
        CleanController.AllowPainting = !locked && !IsOver;
        if (!locked)
            return;

        // Not at once: the lock may have been set from inside one of the stroke's own notices.
        EngineHelper.RunNextTime(() =>
        {
            CleanController.OnFinishMouseInput();
            Tools.LiftZone();
        });
    }

    // A replay that is given up has its result already, and only the scene has to catch up.
    private void OnMechanicsEvent(MechanicsEvent type, object payload)
    {
        if (type is MechanicsEvent.ForceContinueState or MechanicsEvent.MechanicsCompleted)
            AfterCount(OnCompleted);
    }

    private void OnCompleted()
    {
        if (IsOver)
            return;

        Model.Clean.OnFinish();
        PaintableTextureSave(CleanController.PaintableTexture!, Model.Snapshot.Data);
        CleanController.RestoreFragments();
        Cleanup();

        // The final move cuts short an opening one, and with it the call that lets the player turn the model.
        SetupListeners();
        CameraController.FinalFocus(Model.OnMechanicsCompleted);
    }
}
