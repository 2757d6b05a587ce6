namespace Velmora.Crafting;

/// <summary>The line that a snap travels along: how each fragment lies to it, and which ones are in the way.</summary>
internal sealed class SnapPath
{
    /// <summary>The group behind still gives way when it is at least this large beside the one in front.</summary>
    private const float GivingShare = 0.7f;

    private readonly AssemblyOrvik assembly;
    private readonly List<Fragment> moving;
    private readonly List<Fragment> anchored;
    private readonly Vector3 point;
    private readonly Vector3 direction;
    private readonly Bounds movingBounds;
    private readonly Bounds anchorBounds;
    private readonly Dictionary<Fragment, GravitonData> gravitonDatas = [];

    public SnapPath(AssemblyOrvik assembly, List<Fragment> moving, List<Fragment> anchored, Vector3 point)
    {
        (this.assembly, this.moving, this.anchored, this.point) = (assembly, moving, anchored, point);
        direction = (point - moving[0].Pos).Normalized;
        movingBounds = AssemblyHelper.BuildFragmentsBounds(moving);
        anchorBounds = AssemblyHelper.BuildFragmentsBounds(anchored);

        foreach (var fragment in assembly.Fragments)
        {
            var along = (fragment.Collider!.Bounds.Center - movingBounds.Center).ProjectedOn(direction);
            var aside = fragment.Renderer.Bounds.Center - (movingBounds.Center + along);
            gravitonDatas[fragment] = new(fragment.Pos, aside.Length(), aside.Normalized);
            if (along.Normalized.AlmostEqual(direction) && !IsKnownToBlock(fragment))
                CheckBlocking(fragment, along);
        }
    }

    /// <summary>The other groups that one of the snapping groups passes through.</summary>
    public List<Fragment> BlockingFragments { get; } = [];

    /// <summary>The moving group passes through a part of the anchored one that it does not belong on.</summary>
    public bool IsBlockedByAnchor { get; private set; }

    /// <summary>Half the diagonal of the moving group's box.</summary>
    public float MovingReach => movingBounds.Extents.Length();

    /// <summary>Whether the groups come together with every cut face between them the right way round.</summary>
    public bool IsSnappingValid =>
        assembly.Pairs.TrueForAll(pair =>
            !(Joins(pair, moving, anchored) || Joins(pair, anchored, moving))
            || new Contact(pair, pair.Fragment1).Faces(pair.Fragment1.Pos, pair.Fragment2.Pos)
        );

    public GravitonData this[Fragment fragment] => gravitonDatas[fragment];

    /// <summary>The group that takes the blow and shudders apart, going by size and by which one is in front.</summary>
    public List<Fragment> ComputeSpreadFragments(Camera camera)
    {
        var (anchorVolume, movingVolume) = (anchorBounds.Size.Volume(), movingBounds.Size.Volume());
        var movesAway = camera.WorldToScreenPoint(point).Z >= camera.WorldToScreenPoint(moving[0].Pos).Z;
        var anchorGives = movesAway
            ? anchorVolume / movingVolume > GivingShare
            : movingVolume / anchorVolume <= GivingShare;
        return anchorGives ? anchored : moving;
    }

    private static bool Joins(Pair pair, List<Fragment> first, List<Fragment> second) =>
        first.Contains(pair.Fragment1) && second.Contains(pair.Fragment2);

    private bool IsKnownToBlock(Fragment fragment) =>
        BlockingFragments.Contains(fragment) || IsBlockedByAnchor && anchored.Contains(fragment);

    /// <summary>Up to the snap point the line is swept by the moving group, and beyond it by the anchored one.</summary>
    private void CheckBlocking(Fragment fragment, Vector3 along)
    {
        var (start, travelled) = (moving[0].Pos, along.Length());
        if (moving.Contains(fragment) || travelled >= Vector3.Distance(start, anchored[0].Pos))
            return;

        var isAnchored = anchored.Contains(fragment);
        var (sweeper, size) =
            isAnchored || travelled < Vector3.Distance(start, point)
                ? (moving, movingBounds.Size)
                : (anchored, anchorBounds.Size);
        if (
            !fragment.Collider!.Bounds.Intersects(Bounds.Around(movingBounds.Center + along, size))
            || !AssemblyHelper.CheckCollision(fragment, fragment.Pos, sweeper, start + along)
        )
            return;

        if (!isAnchored)
            BlockingFragments.AddRange(assembly.CollectSnappedFragments(fragment));
        else if (!assembly.Pairs.Exists(pair => pair.GetPairFragment(fragment) is { } other && moving.Contains(other)))
            IsBlockedByAnchor = true;
    }
}
