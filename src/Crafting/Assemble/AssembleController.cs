namespace Velmora.Crafting;

/// <summary>
/// Runs the assemble mechanic: merges the model's fragments into the order's pieces, spreads them, and ends the run
/// when all are joined again. Every notice of the mechanic goes out through it.
/// </summary>
public sealed class AssembleController : ComponentWithNoticeProducer<AssembleEvent>
{
    public SpreadSettings Spread = new();

    /// <summary>How much further apart than the nearest pair a pair may be, and still be picked for merging.</summary>
    public float CombineFragmentsDistanceCoef = 2;

    /// <summary>The probe of the line-of-sight tests. They set its length; the scene sets its thickness.</summary>
    public BoxCollider BoxRay = null!;

    /// <summary>The view turns by itself, as it does during a countdown.</summary>
    public bool TimerRotation;

    /// <summary>In drag units a second.</summary>
    public Vector2 timerRotationSpeed = new(-300, 0);
    public bool RecalculateCombinedFragmentsOnSnap;

    private CameraController cameraController = null!;

    /// <summary>The pieces are spread, and may snap.</summary>
    public bool Ready { get; private set; }

    public SceneObject OrvikModelEntity { get; private set; } = null!;

    [field: NotCloned]
    public AssemblyOrvik activeAssemblyOrvik { get; } = new();

    public Camera Camera => cameraController.Camera;

    public void StartGame(ModelView orvikModel, Mechanics mechanics, CameraController camera)
    {
        FireEvent(AssembleEvent.Start);
        cameraController = camera;
        OrvikModelEntity = orvikModel.SceneObjectModel;
        Setup(orvikModel, mechanics);
    }

    /// <summary>True while pairs remain to be joined. Once none does, it ends the run.</summary>
    public bool CheckGameCompleted()
    {
        if (!Ready)
            return false;

        activeAssemblyOrvik.FindOrvikCenter();
        if (activeAssemblyOrvik.Pairs.Exists(pair => !pair.Snapped))
            return true;

        OnGameFinish();
        SendOrvikFinish();
        return false;
    }

    public void UpdateCombinedFragments(Pair connectedPair) =>
        FragmentsCombineHelper.UpdateCombinedFragments(connectedPair, activeAssemblyOrvik.CombinedFragments);

    /// <summary>Lets go of the pieces where they are; nothing snaps any more.</summary>
    public void CleanData()
    {
        Ready = false;
        activeAssemblyOrvik.Clean();
    }

    protected override void OnUpdate()
    {
        if (TimerRotation)
            cameraController.ManualRotate(Frame.Delta * timerRotationSpeed.X, Frame.Delta * timerRotationSpeed.Y);
    }

    private void Setup(ModelView orvikModel, Mechanics mechanics)
    {
        CleanData();
        var assembly = activeAssemblyOrvik;
        assembly.Fragments.AddRange(orvikModel.SetupFragments());
        FragmentsHelper.SetFragmentsPosition(assembly.Fragments, Vector3.Zero);
        assembly.Pairs.AddRange(orvikModel.SetupPairs());
        orvikModel.CreateFragmentColliders();

        var combined = FragmentsCombineHelper.CombineFragments(
            mechanics.Config.AssembleFragments,
            assembly,
            CombineFragmentsDistanceCoef
        );
        FireEvent(AssembleEvent.OrvikCreated);

        RandomizeFragments(assembly, combined);
        FireEvent(AssembleEvent.OrvikConfigured, mechanics);
        FireEvent(AssembleEvent.Ready);
        Ready = true;
    }

    private void RandomizeFragments(AssemblyOrvik assembly, AssemblyOrvik? combined)
    {
        var openingView = CameraController.GetRotation(AssembleMechanics3dView.OpeningView) * Vector3.Forward;
        new FragmentSpreader(combined ?? assembly, Spread, BoxRay, openingView).RandomizeFragments();
        if (combined is not null)
        {
            FragmentsCombineHelper.CopyFragmentsPosition(combined.Fragments, assembly.CombinedFragments);
            AssemblyHelper.SnapConnectedFragments(assembly);
            FragmentsCombineHelper.CleanTempFragments(combined);
        }
        assembly.FindOrvikCenter();
    }

    private void OnGameFinish()
    {
        var fragments = activeAssemblyOrvik.Fragments;
        FragmentsHelper.SetFragmentsPosition(fragments, fragments[0].Pos);
        CleanData();
    }

    private void SendOrvikFinish() => FireEvent(AssembleEvent.Complete);
}
