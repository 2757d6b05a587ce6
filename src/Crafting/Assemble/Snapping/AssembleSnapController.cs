namespace Velmora.Crafting;

/// <summary>Watches for two pieces that the player has lined up on the screen, and snaps them together.</summary>
public sealed class AssembleSnapController : Component, INoticeListener<AssembleEvent>
{
    public AssembleController AssembleController = null!;

    /// <summary>How near two pieces must look, in pixels of a screen 1080 high.</summary>
    public float SnapDistancePxl = 9;

    /// <summary>How long they must stay that near, so that sweeping past joins nothing.</summary>
    public float SnapTime = 0.35f;
    public float SnapAllTime = 0.1f;

    /// <inheritdoc cref="SnapCollisionSolver.SolutionSpreadNormalAngleRatio"/>
    public float SolutionSpreadNormalAngleRatio = 1;

    /// <inheritdoc cref="SnapCollisionSolver.ConflictMoveDistanceCoef"/>
    public float ConflictMoveDistanceCoef = 1.2f;

    private Mechanics mechanics = null!;
    private WorldInputApi input = null!;

    /// <summary>How long some pair, any pair, has been lined up; null while none is.</summary>
    private float? dwell;

    public bool SnapInProgress { get; private set; }

    private AssemblyOrvik Assembly => AssembleController.activeAssemblyOrvik;

    public void Setup(Mechanics run, WorldInputApi inputApi) => (mechanics, input) = (run, inputApi);

    public void Notify(AssembleEvent type, EventData data)
    {
        if (type == AssembleEvent.Start)
            (SnapInProgress, dwell) = (false, null);
        else if (type == AssembleEvent.SnapFinish)
            OnSnapFinish();
    }

    /// <summary>Joins the whole model at once.</summary>
    public void SnapAll()
    {
        if (!AssembleController.Ready)
            return;

        // Joined before they move, so that turned pieces right themselves first.
        SnapInProgress = true;
        Assembly.Pairs.ForEach(pair => pair.SetSnapped());

        var middle = FragmentsHelper.GetAvaragePos(Assembly.Fragments);
        mechanics.Assemble.OnSnap(middle);
        var moves = Assembly.Fragments.ConvertAll(fragment => Tweens.Move(fragment.Object, middle, SnapAllTime));
        moves[^1].Then(OnSnapFinish);
    }

    protected override void OnFixedStep()
    {
        if (AssembleController.Ready && !SnapInProgress)
            CheckSnapping();
    }

    protected override void OnUpdate()
    {
        if (EngineHelper.Debug && Input.WasReleased(Key.X) && !SnapInProgress)
            SnapAll();
    }

    private void CheckSnapping()
    {
        if (FindAlignedPair() is not { } pair)
        {
            dwell = null;
            return;
        }

        dwell = dwell is { } soFar ? soFar + World.FixedStep : 0;
        if (dwell >= SnapTime)
            Snap(pair);
    }

    private Pair? FindAlignedPair()
    {
        foreach (var pair in Assembly.Pairs)
        {
            if (pair.CanSnap && SnapDistance(pair) <= SnapDistancePxl)
                return pair;
        }
        return null;
    }

    /// <summary>How far apart the pair looks, in the units of <see cref="SnapDistancePxl"/>.</summary>
    public float SnapDistance(Pair pair)
    {
        var camera = AssembleController.Camera;
        var apart = camera.WorldToScreenPoint(pair.Fragment1.Pos) - camera.WorldToScreenPoint(pair.Fragment2.Pos);
        return apart.XY.Length() * input.PixelDensityCoef;
    }

    private void Snap(Pair pair)
    {
        var plan = new SnapPointFinder(Assembly).ComputeSnapPoint(pair);
        new SnapCollisionSolver(Assembly, plan, AssembleController.BoxRay)
        {
            SolutionSpreadNormalAngleRatio = SolutionSpreadNormalAngleRatio,
            ConflictMoveDistanceCoef = ConflictMoveDistanceCoef,
        }.ComputeCollidingFragments();

        pair.SetSnapped();
        (SnapInProgress, dwell) = (true, null);
        if (AssembleController.RecalculateCombinedFragmentsOnSnap)
            AssembleController.UpdateCombinedFragments(pair);
        AssembleController.FireEvent(
            AssembleEvent.SnapStart,
            plan.Moving,
            plan.Anchored,
            plan.Planned,
            pair,
            plan.Point
        );
    }

    private void OnSnapFinish()
    {
        AssemblyHelper.SnapConnectedFragments(Assembly);
        SnapInProgress = false;
        if (AssembleController.CheckGameCompleted())
            AssembleController.FireEvent(AssembleEvent.RefreshFocus, false, true);
    }
}
