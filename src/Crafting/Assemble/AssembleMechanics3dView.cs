namespace Velmora.Crafting;

/// <summary>
/// The hub of the assemble scene. It wires the controllers to the camera and the input, starts the run, and passes
/// their notices on to the camera and to the game.
/// </summary>
public sealed class AssembleMechanics3dView
    : AbstractMechanic3dView,
        INoticeListener<AssembleEvent>,
        IMechanicsAssembleExecutor
{
    /// <summary>The drag that the tutorial leaves for the player to make.</summary>
    private const float LessonDrag = 100;

    /// <summary>Where the camera looks from when the pieces have flown apart.</summary>
    public const RotationMode OpeningView = RotationMode.Back;

    public AssembleController AssembleController = null!;
    public AssembleSnapController AssembleSnapController = null!;
    public AssembleSnapAnimController AssembleSnapAnimController = null!;
    public AbstractAssembleModeController[] AssembleModesControllers = [];

    /// <summary>The contacts that are highlighted for the tutorial.</summary>
    private List<Pair> activeFragmentPairs = [];

    /// <summary>The camera has begun its last move.</summary>
    private bool isEnding;

    public MechanicsConfig Config => Model.Config;

    public override void ModelSnapshotSave(Map<string, object> snapshotData) { }

    public override void ModelSnapshotLoad(Map<string, object> snapshotData)
    {
        AssembleSnapAnimController.Settle();
        AssembleSnapController.SnapAll();
    }

    public void Notify(AssembleEvent type, EventData data)
    {
        switch (type)
        {
            case AssembleEvent.Ready:
                CameraController.Setup(ModelView.CreateFragmentColliders(), ModelView.Object);
                CameraController.PrettyFocus(smooth: false, sizeOffset: 0, OpeningView);
                break;
            // A run that has run out of time is ended by its timer.
            case AssembleEvent.Complete when !Model.Timer.IsFailed:
                OnComplete();
                break;
            case AssembleEvent.RefreshFocus:
                CameraController.RefreshFocus(data.Get<bool>(0), data.Get<bool>(1));
                break;
            case AssembleEvent.SnapStart:
                Model.Assemble.OnSnap(data.Get<Vector3>(4));
                RemoveHighlightActiveFragmentPairs();
                break;
            case AssembleEvent.Shake:
                CameraController.Shake();
                break;
            case AssembleEvent.RotateTurnover:
                Model.Assemble.OnRotateTurnover();
                break;
        }
    }

    public void AlignGroupsOnAxis(string fragmentName, Axis2D axis)
    {
        var assembly = AssembleController.activeAssemblyOrvik;
        var fragment = assembly.Fragments.Find(candidate => candidate.Name == fragmentName);
        LangHelper.Validate(fragment is not null, "Fragment not found: {0}", fragmentName);

        assembly.BuildGroups();
        var contacts = assembly.OpenContacts(assembly.FindGroupForFragment(fragment)!);
        activeFragmentPairs = [.. contacts.Select(contact => contact.Pair).Where(pair => pair.CanSnap)];
        if (activeFragmentPairs is not [var first, ..])
            return;

        CameraController.Rotation = Rotations.Look(first.Fragment1.Pos - first.Fragment2.Pos);
        if (axis == Axis2D.Y)
            CameraController.ManualRotate(0, LessonDrag);
        else
            CameraController.ManualRotate(-LessonDrag, 0);
        HighlightActiveFragmentPairs();
    }

    /// <summary>Null for a mode that needs none.</summary>
    public AbstractAssembleModeController? GetOrvikModeController() =>
        Array.Find(AssembleModesControllers, controller => controller.Mode == Config.AssembleMode);

    public void HighlightActiveFragmentPairs() => ForEachActiveFragment(ModelView.HighlightFragmentSlice);

    public void RemoveHighlightActiveFragmentPairs() => ForEachActiveFragment(ModelView.RemoveHighlightFragment);

    protected override void OnBind()
    {
        base.OnBind();
        isEnding = false;
        ModelView.CreateFragmentColliders();
        ModelView.SetupPairs();
        BindEvents(Model.Events, OnMechanicsEvents);

        AssembleController.AddListener(this);
        AssembleController.AddListener(AssembleSnapController);
        AssembleController.AddListener(AssembleSnapAnimController);
        BindInput(CameraController.OnInputEvent);
        BindInput(OnInputEvent);
        AssembleSnapController.Setup(Model, InputApi);
        BindBindable(this, GetOrvikModeController());

        AssembleController.StartGame(ModelView, Model, CameraController);
        BindToHolder(Model.Timer.TimerRotate, rotate => AssembleController.TimerRotation = rotate);
        Model.Assemble.Executor = this;
    }

    protected override void OnUnbind()
    {
        StopSnapping();
        AssembleSnapAnimController.SnapEffect.Clear();
        AssembleController.TimerRotation = false;
        AssembleController.ClearListeners();
        activeFragmentPairs = [];
        base.OnUnbind();
    }

    private void OnMechanicsEvents(MechanicsEvent type, object payload)
    {
        if (type == MechanicsEvent.ForceContinueState)
            OnComplete();
    }

    // Admiring the finished model must not cost a star.
    private void OnInputEvent(InputEvent type, InputEventData data)
    {
        if (type == InputEvent.OnMouseUp && !isEnding && !Model.Completed.Get())
            Model.Assemble.OnFinishRotation();
    }

    private void OnComplete()
    {
        if (isEnding)
            return;

        // A lost run still has loose pieces, and the camera's last move must not line any of them up.
        isEnding = true;
        StopSnapping();
        CameraController.FinalFocus(Model.Completed.Get() ? null : Model.OnMechanicsCompleted);
        Model.Assemble.OnComplete();
    }

    private void StopSnapping()
    {
        AssembleSnapAnimController.Settle();
        AssembleController.CleanData();
    }

    private void ForEachActiveFragment(Action<Fragment> action)
    {
        foreach (var pair in activeFragmentPairs)
        {
            action(pair.Fragment1);
            action(pair.Fragment2);
        }
    }
}
