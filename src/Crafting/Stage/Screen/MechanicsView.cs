/*
 * Runs one mechanic at a time on a stage that is rebound for each run. OnBind hides the mechanic
 * views, prepares the shared camera, model, material and backdrop in BindStage, and only then lets
 * BindMechanic pick, show and bind the view that the config names. While bound, it passes the
 * run's snapshot events to that view's hub and shows the praise text when asked.
 */
namespace Velmora.Crafting;

/// <summary>The screen of a run. It owns the stage that all mechanics share and hands it to the one being played.</summary>
public sealed class MechanicsView : BindableComponent<Mechanics>
{
    public CameraController CameraController = null!;
    public ModelView ModelView = null!;
    public MaterialView MaterialView = null!;
    public Light SceneLight = null!;
    public ResultPhotoController ResultPhotoController = null!;
    public CommonMechanicsUiView CommonMechanicsUiView = null!;
    public MechanicsFinishParticlesController FinishParticlesController = null!;
    public BackgroundView BackgroundView = null!;
    public GoodJobView GoodJobView = null!;
    public AbstractMechanicsView? AssembleMechanicsView;
    public AbstractMechanicsView? CleanMechanicsView;
    public AbstractMechanicsView? PaintMechanicsView;

    private AbstractMechanicsView? currentMechanicsView;

    /// <summary>
    /// Filled by the first GetCanvases call, inactive children included, and dropped in OnUnbind so
    /// that the next run searches afresh.
    /// </summary>
    [NotCloned]
    private List<Canvas>? canvases;

    public override IReadOnlyList<Canvas> GetCanvases() =>
        canvases ??= [.. Object.FindBelow<Canvas>(includeInactive: true)];

    public override bool HandleBack() => CommonMechanicsUiView.HandleBack();

    protected override void OnBind()
    {
        AssembleMechanicsView?.SetActive(false);
        CleanMechanicsView?.SetActive(false);
        PaintMechanicsView?.SetActive(false);
        // Zero leaves the dice as they are. Any other seed is set before the stage and the
        // mechanic are bound, so rolls made while binding already follow it.
        if (Model.Config.RandomSeed != 0)
            Dice.Seed(Model.Config.RandomSeed);

        BindStage();
        BindMechanic();
    }

    protected override void OnUnbind()
    {
        canvases = null;
        currentMechanicsView = null;
    }

    private void BindStage()
    {
        CameraController.SetupCamera(Camera.Main!);
        AddUnbindAction(CameraController.ReleaseCamera);
        ResultPhotoController.Setup(CameraController.Camera, ModelView);

        BindBindable(Model, CommonMechanicsUiView);
        BindBindable(Model.Config, ModelView);
        BindBindable(Model.Config.Material, MaterialView);
        BindBindable(Model, ResultPhotoController);
        BindBindable(Model, FinishParticlesController);
        BindBindable(Model, BackgroundView);
        BindEvents(Model.Events, OnMechanicsEvent);
        GoodJobView.SetActive(false);

        // Create needs the material's data, so this check stands after MaterialView is bound to
        // the run's material.
        LangHelper.Validate(MaterialView.MaterialData != null, "Material not found: {0}", Model.Config.Material?.id);
        ModelView.Create(MaterialView.MaterialData, SceneLight);
    }

    private void BindMechanic()
    {
        var type = Model.Config.Mechanics;
        currentMechanicsView = type switch
        {
            MechanicsType.Assemble => AssembleMechanicsView,
            MechanicsType.Paint => PaintMechanicsView,
            MechanicsType.Clean => CleanMechanicsView,
            _ => null,
        };
        // An unknown type and a mechanic whose view was never assigned both give null and stop
        // here.
        LangHelper.Validate(currentMechanicsView != null, "Illegal mechanics type: {0}", type);

        currentMechanicsView.SetActive(true);
        // Setup has to precede the bind below, which reaches the hub: its OnBind binds the camera
        // controller that Setup hands over.
        currentMechanicsView.Setup(ModelView, CameraController, Context.Get<WorldInputApi>());
        BindToHolder(Model.LockInput, CameraController.SetInputLocked);
        BindBindable(Model, currentMechanicsView);
    }

    private void OnMechanicsEvent(MechanicsEvent type, object payload)
    {
        switch (type)
        {
            case MechanicsEvent.ModelSnapshotSave:
                currentMechanicsView!.Mechanics3dView.ModelSnapshotSave(Model.Snapshot.Data);
                break;
            case MechanicsEvent.ModelSnapshotLoad:
                currentMechanicsView!.Mechanics3dView.ModelSnapshotLoad(Model.Snapshot.Data);
                break;
            case MechanicsEvent.ShowGoodJob:
                GoodJobView.Animate(Model.GetGoodJobText());
                break;
        }
    }
}
