/*
 * Runs the turnover mode on top of the base assembly. Once the model is configured, it groups the
 * merged pieces, gives those with the most vertices a holder and a wrong pose, and binds each
 * holder's view to the mechanics. After that, a press that hits such a group turns it, a finished
 * snap recentres the groups that moved, and a failed timer fades their outlines. The list of
 * groups links these steps and is emptied on unbinding.
 */
namespace Velmora.Crafting;

/// <summary>The largest pieces start turned the wrong way, and each touch turns one to its next pose.</summary>
public sealed class AssembleTurnoverModeController : AbstractAssembleModeController
{
    public Color OutlineColor = new(1, 0, 0, 1);
    public float OutlineWidth = 2;

    /// <summary>The template of the object that a piece turns in.</summary>
    public SceneObject AssembleTurnoverHolder = null!;

    [NotCloned]
    private readonly List<DiscreteRotationFragmentsGroup> rotationFragmentsGroups = [];

    [NotCloned]
    private Map<Fragment, Vector3> snapCollidingFragments = new();

    public override AssembleMode Mode => AssembleMode.Turnover;

    public override void Notify(AssembleEvent type, EventData data)
    {
        switch (type)
        {
            case AssembleEvent.OrvikConfigured:
                SetupShiftParts(data.Get<Mechanics>(0));
                break;
            case AssembleEvent.SnapStart:
                // Kept until SnapFinish, when each group looks for its own fragments among the
                // keys and recentres only if it finds one.
                snapCollidingFragments = data.Get<Map<Fragment, Vector3>>(2);
                break;
            case AssembleEvent.SnapFinish:
                rotationFragmentsGroups.ForEach(group => group.OnFragmentsMoved(snapCollidingFragments));
                break;
        }
    }

    protected override void OnInputEvent(InputEvent type, InputEventData data)
    {
        if (type == InputEvent.OnMouseDown)
            CheckTapOnGroup(data.Pos0);
    }

    protected override void OnBind()
    {
        base.OnBind();
        BindToHolder(Model.Model.Timer.State, OnTimerState);
    }

    protected override void OnUnbind()
    {
        rotationFragmentsGroups.Clear();
        snapCollidingFragments = new();
        base.OnUnbind();
    }

    private void SetupShiftParts(Mechanics mechanics)
    {
        // Pose 0 is the right one and the start is drawn from pose 1 upwards, so with fewer than
        // two there is no wrong pose to start in. With 4 poses, a piece at pose 2 needs two taps:
        // 2 to 3, then 3 to 0.
        var states = MechanicsConfig.AssembleTurnoverStateCount;
        if (states < 2)
            return;

        // Every merged piece gets a group object, even those that Take then leaves out, because
        // the vertex count that ranks them is read from the group.
        var largest = FragmentsGroupHelper
            .MakeFragmentsGroups(
                AssembleController.activeAssemblyOrvik.CombinedFragments,
                AssembleController.OrvikModelEntity
            )
            .OrderByDescending(piece => piece.TotalVertexCount)
            .Take(MechanicsConfig.AssembleTurnoverCount);
        foreach (var piece in largest)
        {
            var group = piece.Object.Add<DiscreteRotationFragmentsGroup>();
            var holder = group.Setup(piece, AssembleTurnoverHolder, states, OutlineColor, OutlineWidth);
            BindBindable(mechanics, holder.Find<AssembleTurnoverView>());
            rotationFragmentsGroups.Add(group);
        }
    }

    /// <summary>Once the time is up no piece can be turned, so the result shows the toy without the hint.</summary>
    private void OnTimerState(MechanicsTimerState state)
    {
        if (state == MechanicsTimerState.Failed)
            rotationFragmentsGroups.ForEach(group => group.HideOutline());
    }

    private void CheckTapOnGroup(Vector2 position)
    {
        if (Model.Model.LockInput.Get())
            return;
        if (!Collisions.Raycast(CameraController.Camera.ScreenPointToRay(position), out var hit))
            return;
        if (rotationFragmentsGroups.Find(group => group.IsOwnCollider(hit.Collider)) is not { } touched)
            return;

        touched.OnClick();
        AssembleController.FireEvent(AssembleEvent.RotateTurnover);
    }
}
