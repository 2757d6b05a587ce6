namespace Velmora.Crafting;

/// <summary>
/// Plays a snap: the two groups bounce together, one of them shudders along its cracks, bystanders spring out of the
/// way, chips fly and the view shakes.
/// </summary>
public sealed class AssembleSnapAnimController : Component, INoticeListener<AssembleEvent>
{
    /// <summary>The bounce first strikes this long before it comes to rest.</summary>
    private const float ImpactLead = 0.16f;
    private const float RestTime = 0.1f;
    private const float SpreadMargin = 0.1f;

    public AssembleController AssembleController = null!;
    public ParticleEmitter SnapEffect = null!;
    public float ParticleAnimDelay;

    public Glide SnapAnim = new(0.2f, Ease.OutBounce);

    /// <summary>Of the groups that make room.</summary>
    public Glide ConflictAnim = new(0.8f, Ease.Spring);

    /// <summary>The shudder of the group that takes the blow. Its reach is in world units.</summary>
    public Swing SnapPush = new(0.007f, 0.05f, new(0.1f, Ease.OutQuint), new(0.1f, Ease.OutQuad, Delay: 0.05f));

    /// <summary>In place of the push, that group opens wide when the other has to pass through it.</summary>
    public Swing SnapSpread = new(0.005f, 0, new(0.1f, Ease.OutQuart), new(0.1f, Ease.OutQuad));
    public bool EnableSnapSpread;

    /// <summary>How the groups that make room move when something stands in the snap's way.</summary>
    public Swing BlockingSpread = new(0.005f, 0, new(0.6f, Ease.Spring), new(0.6f, Ease.Spring));
    public bool WaitForBlockingSpread;

    /// <summary>Everything that the running snap moves, and where it ends up.</summary>
    [NotCloned]
    private readonly List<(SceneObject Target, Vector3 Position)> destinations = [];

    public void Notify(AssembleEvent type, EventData data)
    {
        if (type != AssembleEvent.SnapStart)
            return;

        OnSnapStart(
            data.Get<List<Fragment>>(0),
            data.Get<List<Fragment>>(1),
            data.Get<Map<Fragment, Vector3>>(2),
            data.Get<Pair>(3),
            data.Get<Vector3>(4)
        );
    }

    /// <summary>Puts everything where the running snap was taking it, and drops the rest of that snap.</summary>
    public void Settle()
    {
        Tweens.Cancel(Object);
        foreach (var (target, position) in destinations)
        {
            Tweens.Cancel(target);
            target.Position = position;
        }
        destinations.Clear();
    }

    private void OnSnapStart(
        List<Fragment> moving,
        List<Fragment> anchored,
        Map<Fragment, Vector3> planned,
        Pair pair,
        Vector3 point
    )
    {
        var path = new SnapPath(AssembleController.activeAssemblyOrvik, moving, anchored, point);
        var bystanders = Bystander.AllOf(planned);
        var waits = WaitForBlockingSpread && path.BlockingFragments.Count > 0;
        var wait = waits ? BlockingSpread.Out.Duration : 0;

        var struck = path.ComputeSpreadFragments(AssembleController.Camera);
        var opensWide = EnableSnapSpread && (path.IsBlockedByAnchor || !path.IsSnappingValid);
        var shudderEnd = opensWide
            ? PlayShudder(struck, SnapSpread, wait, point, fragment => point + WideOffset(path, fragment))
            : PlayShudder(struck, SnapPush, wait, point, fragment => fragment.Pos + PushOffset(path, fragment));
        float[] ends =
        [
            shudderEnd,
            PlaySnapAnimation([.. moving, .. anchored], point, wait),
            PlayConflictAnimation(bystanders, path),
            PlayBlockingSpreadAnimation(bystanders, path),
        ];

        var impact = opensWide ? shudderEnd : (waits ? wait : SnapAnim.Time) - ImpactLead;
        After(MathF.Max(impact, 0), () => AssembleController.FireEvent(AssembleEvent.Shake));
        After(ParticleAnimDelay, () => PlaySnapEffect(point + pair.NormalPos));
        After(ends.Max() + RestTime, FireSnapFinished);
    }

    private float PlaySnapAnimation(List<Fragment> snapping, Vector3 point, float wait)
    {
        foreach (var fragment in snapping)
        {
            destinations.Add((fragment.Object, point));
            if (fragment.Pos != point)
                SnapAnim.Play(fragment.Object, point, wait);
        }
        return wait + SnapAnim.Duration;
    }

    private float PlayShudder(
        List<Fragment> group,
        Swing swing,
        float wait,
        Vector3 point,
        Func<Fragment, Vector3> outTo
    )
    {
        if (group.Count < 2)
            return 0;

        After(wait + swing.Delay, () => group.ForEach(fragment => swing.Play(fragment.Object, outTo(fragment), point)));
        return wait + swing.Duration;
    }

    private float PlayConflictAnimation(List<Bystander> bystanders, SnapPath path)
    {
        foreach (var bystander in bystanders)
        {
            destinations.Add((bystander.Carrier, bystander.Destination));
            if (!path.BlockingFragments.Contains(bystander.Fragment))
                ConflictAnim.Play(bystander.Carrier, bystander.Destination);
        }
        return bystanders.Count > 0 ? ConflictAnim.Duration : 0;
    }

    private float PlayBlockingSpreadAnimation(List<Bystander> bystanders, SnapPath path)
    {
        if (path.BlockingFragments.Count == 0)
            return 0;

        After(BlockingSpread.Delay, () => bystanders.ForEach(Dodge));
        return BlockingSpread.Duration;

        void Dodge(Bystander bystander)
        {
            var graviton = path[bystander.Fragment];
            var distance = Clearance(bystander.Fragment, graviton, path.MovingReach) * BlockingSpread.Reach;
            var aside = graviton.StartPosition + graviton.GravityVector * distance + bystander.Offset;
            BlockingSpread.Play(bystander.Carrier, aside, bystander.Destination);
        }
    }

    private Vector3 PushOffset(SnapPath path, Fragment fragment) => path[fragment].GravityVector * SnapPush.Reach;

    private Vector3 WideOffset(SnapPath path, Fragment fragment) =>
        path[fragment].GravityVector
        * (Clearance(fragment, path[fragment], path.MovingReach * SnapSpread.Reach) + SpreadMargin);

    /// <summary>How far a fragment has to go from the snap's line to let something of the given reach pass.</summary>
    private static float Clearance(Fragment fragment, GravitonData graviton, float reach)
    {
        var needed = MathF.Max(reach, fragment.Collider!.Bounds.Extents.Length());
        return MathF.Max(needed - graviton.StartNormalHeight, graviton.StartNormalHeight);
    }

    private void PlaySnapEffect(Vector3 contact)
    {
        SnapEffect.Object.Position = contact;
        SnapEffect.Clear();
        SnapEffect.Play();
    }

    // After a long frame a move may still be under way, and pairs only count as joined at their exact places.
    private void FireSnapFinished()
    {
        Settle();
        AssembleController.FireEvent(AssembleEvent.SnapFinish);
    }

    private void After(float seconds, Action action) => Tweens.Delay(Object, seconds, action);
}
