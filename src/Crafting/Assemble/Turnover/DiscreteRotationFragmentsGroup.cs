namespace Velmora.Crafting;

/// <summary>A piece that cycles through a few fixed poses, and can only snap in the first.</summary>
public sealed class DiscreteRotationFragmentsGroup : Component
{
    private const float TurnTime = 0.2f;
    private const float OutlineFadeTime = 0.2f;
    private const float SmallestTurn = 45;
    private const float LargestTurn = 180;

    /// <summary>The holder's own axes that lead from each pose to the next.</summary>
    private static readonly Vector3[] ChangeStateDirections =
    [
        Vector3.Up,
        -Vector3.Right,
        Vector3.Up,
        -Vector3.Forward,
    ];

    /// <summary>The holder's rotation in each pose.</summary>
    private readonly List<Quaternion> states = [];
    private SceneObject holder = null!;
    private FragmentsGroup piece = null!;
    private Outline outline = null!;
    private int currentStateIndex;

    [NotCloned]
    private Tween? turn;

    public bool IsGroupRotationCorrect => currentStateIndex == 0;

    /// <summary>Puts the piece in a new holder, in a wrong pose, and returns the holder.</summary>
    public SceneObject Setup(FragmentsGroup group, SceneObject template, int statesAmount, Color color, float width)
    {
        piece = group;
        holder = template.Clone(Object.Parent);
        holder.Position = piece.ViewCenter;
        Object.SetParent(holder, keepWorldPose: true);

        SetupFragments(color, width);
        SetupStates(statesAmount);
        SetState(Dice.Range(1, statesAmount - 1), force: true);
        return holder;
    }

    public void OnClick()
    {
        if (Enabled)
            SetState((currentStateIndex + 1) % states.Count, force: false);
    }

    public bool IsOwnCollider(Collider collider) => collider.Object.Find<DiscreteRotationFragment>()?.Group == this;

    public bool IsThisGroupAffected(Map<Fragment, Vector3> moved) => piece.Fragments.Exists(moved.ContainsKey);

    public void OnFragmentsMoved(Map<Fragment, Vector3> moved)
    {
        if (IsThisGroupAffected(moved))
            RecalculateStates();
    }

    /// <summary>The piece has been joined: it stands the right way from now on, whatever it was doing.</summary>
    public void Disable()
    {
        if (!Enabled)
            return;

        Enabled = false;
        SetState(0, force: true);
        DisableOutline();
    }

    /// <summary>Fades the outline of a piece that is still the wrong way round, and leaves its pose as it is.</summary>
    public void HideOutline()
    {
        if (Enabled && outline.Enabled)
            DisableOutline();
    }

    private void DisableOutline() =>
        Tweens
            .Value(Object, outline.Width, 0, OutlineFadeTime, width => outline.Width = width)
            .Then(() => outline.Enabled = false);

    private void SetupFragments(Color color, float width)
    {
        foreach (var fragment in piece.Fragments)
        {
            var controller = fragment.Object.Add<DiscreteRotationFragment>();
            controller.Setup(this, fragment);
            fragment.AddController(controller);
        }
        outline = CreateCombineMeshesObject().Add(new Outline { Color = color, Width = width });
    }

    private void SetupStates(int statesAmount)
    {
        states.Add(holder.Rotation);
        for (var k = 0; k < statesAmount - 1; k++)
        {
            var axis = ChangeStateDirections[k % ChangeStateDirections.Length];
            states.Add(states[k] * Rotations.Around(axis, Dice.Range(SmallestTurn, LargestTurn)));
        }
    }

    private void SetState(int stateIndex, bool force)
    {
        currentStateIndex = stateIndex;
        turn?.Cancel();

        var (from, to) = (holder.Rotation, states[stateIndex]);
        if (force)
            holder.Rotation = to;
        else
            turn = Tweens
                .Value(Object, 0, 1, TurnTime, t => holder.Rotation = Rotations.Slerp(from, to, t))
                .With(Ease.InOutSine);
    }

    /// <summary>Finishes any turn, and has the piece turn about its middle again. Moving does not change the poses.</summary>
    private void RecalculateStates()
    {
        SetState(currentStateIndex, force: true);
        piece.UpdateCenter();

        var position = Object.Position;
        holder.Position = piece.ViewCenter;
        Object.Position = position;
    }

    private SceneObject CreateCombineMeshesObject()
    {
        var shape = new SceneObject("OutlineMesh");
        shape.Add(new MeshFilter { Mesh = AssemblyHelper.CombineMeshes(piece.Fragments) });
        shape.SetParent(Object, keepWorldPose: true);
        return shape;
    }
}
