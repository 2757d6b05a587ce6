using Velmora.Crafting;

namespace Velmora.Harness;

/// <summary>
/// Plays the assemble run that is on screen with nothing but the pointer. It knows where the pieces are, as a person
/// who has seen the solution does, so its drags and its time are about the least that a run can take.
/// </summary>
public sealed class AssemblePlayer(HeadlessGame game)
{
    /// <summary>An unhurried hand crosses the height of the screen in a second and a half.</summary>
    private const float ScreenHeightsPerFrame = 1 / 90f;

    /// <summary>Of the screen's height, for each degree still to go: the hand slows down as it comes near.</summary>
    private const float Eagerness = 0.0009f;
    private const float LongestDrag = 8;
    private const int MostAttempts = 30;

    public int Drags { get; private set; }
    public int Taps { get; private set; }

    public AssembleMechanics3dView Hub =>
        field is { IsRunning: true } ? field : field = game.WaitFor<AssembleMechanics3dView>();

    /// <summary>How many separate pieces there are now.</summary>
    public int Pieces =>
        Assembly.Fragments.Count(fragment =>
            Assembly.CollectSnappedFragments(fragment).MinBy(part => part.Name) == fragment
        );

    private AssemblyOrvik Assembly => Hub.AssembleController.activeAssemblyOrvik;
    private Mechanics Run => game.Player.Mechanics;
    private bool IsPlaying => Hub.AssembleController.Ready;
    private Camera Camera => Hub.CameraController.Camera;

    /// <summary>The yaw and pitch that the camera is gliding to.</summary>
    private Vector2 View => YawAndPitch(Hub.CameraController.Rotation);
    private static Rect Reach => new(PlayArea.Size * 0.03f, PlayArea.Size * 0.94f);

    /// <summary>Plays until the run has its result. Any tooltip on the way has to be closed by the caller.</summary>
    public void Finish()
    {
        while (WaitForTurn())
            Snap();
        game.RunUntil(Run.Completed.Get);
    }

    /// <summary>Rights any turned pieces, then lines up the nearest pair. Returns as the snap begins.</summary>
    public void Snap()
    {
        WaitForTurn();
        var snaps = Run.Assemble.TotalSnapCount;
        for (var attempt = 0; Run.Assemble.TotalSnapCount == snaps && WaitForTurn(); attempt++)
        {
            if (attempt == MostAttempts)
                throw new TimeoutException($"No snap in {attempt} attempts, with {Pieces} pieces left.");

            if (TurnedPieces().Any())
                Turn();
            else
                DragTowards(NearestAlignment(), until: () => Run.Assemble.TotalSnapCount > snaps);
        }
    }

    /// <summary>One step of either kind, so that a lesson can have its say in between.</summary>
    public void TurnOrSnap()
    {
        if (TurnedPieces().Any())
            Turn();
        else
            Snap();
    }

    /// <summary>Taps a piece that lies the wrong way once, or looks from another side when none can be seen.</summary>
    public void Turn()
    {
        WaitForTurn();
        foreach (var piece in TurnedPieces())
        {
            if (FindSpotOn(piece) is not { } spot)
                continue;

            Taps++;
            game.Host.Click(spot);
            game.Run(0.3f);
            return;
        }

        var otherSide = new Vector2(View.X + 70, View.Y > 0 ? -35 : 35);
        DragTowards(otherSide, until: () => Miss(otherSide).Length() < 5);
    }

    /// <summary>Waits until the model can be handled; false when the run is over instead.</summary>
    private bool WaitForTurn()
    {
        var snaps = Hub.AssembleSnapController;
        game.RunUntil(() => !IsPlaying || !Run.LockInput.Get() && !game.InputLocked && !snaps.SnapInProgress);
        return IsPlaying;
    }

    private IEnumerable<DiscreteRotationFragmentsGroup> TurnedPieces() =>
        game.All<DiscreteRotationFragmentsGroup>().Where(piece => !piece.IsGroupRotationCorrect);

    /// <summary>A pair lines up when it is seen along the line between its fragments, from either end.</summary>
    private Vector2 NearestAlignment()
    {
        var effort = new Vector2(Run.AxisXLocked.Get() ? 100 : 1, Run.AxisYLocked.Get() ? 100 : 1);
        return Assembly
            .Pairs.Where(pair => pair.CanSnap)
            .Select(pair => pair.Fragment1.Pos - pair.Fragment2.Pos)
            .SelectMany(line => new[] { Rotations.Look(line), Rotations.Look(-line) })
            .Select(YawAndPitch)
            .MinBy(view => (Miss(view) * effort).Length());
    }

    private static Vector2 YawAndPitch(Quaternion view) =>
        new(CameraController.CalcYaw(view), CameraController.CalcPitch(view));

    private Vector2 Miss(Vector2 goal) => new(Scalar.DeltaAngle(View.X, goal.X), Scalar.DeltaAngle(View.Y, goal.Y));

    /// <summary>One drag, which ends early at the edge of the screen.</summary>
    private void DragTowards(Vector2 goal, Func<bool> until)
    {
        // Dragging right raises the yaw, unless the view is upside down; dragging down raises the pitch.
        var response = new Vector2(
            Run.AxisXLocked.Get() ? 0
                : MathF.Abs(View.Y) <= 90 ? 1
                : -1,
            Run.AxisYLocked.Get() ? 0 : -1
        );
        var pointer = FindGrip(Miss(goal) * response);

        Drags++;
        game.Host.Press(pointer);
        for (var time = 0f; time < LongestDrag && IsPlaying && !until(); time += WindowlessHost.FrameSeconds)
        {
            var wish = Miss(goal) * response * Eagerness;
            var step = wish * MathF.Min(1, ScreenHeightsPerFrame / wish.Length()) * PlayArea.Height;
            if (!Reach.Contains(pointer + step))
                break;
            game.Host.MoveTo(pointer += step);
        }
        game.Host.Release(pointer);
    }

    /// <summary>A place to press with room to drag from, where the press turns no piece and meets no button.</summary>
    private Vector2 FindGrip(Vector2 direction) =>
        Grid(Reach, 9)
            .OrderBy(spot => Vector2.Dot(spot, direction))
            .First(spot => IsOnStage(spot) && Touched(spot)?.Object.Find<DiscreteRotationFragment>() is null);

    private Vector2? FindSpotOn(DiscreteRotationFragmentsGroup piece)
    {
        var middle = Camera.WorldToScreenPoint(piece.Object.Parent!.Position).XY;
        var around = PlayArea.Size.X * new Vector2(0.4f);
        return Grid(new(middle - around / 2, around), 15)
            .OrderBy(spot => Vector2.Distance(spot, middle))
            .Where(spot =>
                Reach.Contains(spot) && IsOnStage(spot) && Touched(spot) is { } hit && piece.IsOwnCollider(hit)
            )
            .Cast<Vector2?>()
            .FirstOrDefault();
    }

    private static bool IsOnStage(Vector2 spot) => !new InputGuiHelper().PointOverGui(spot);

    private Collider? Touched(Vector2 spot) =>
        Collisions.Raycast(Camera.ScreenPointToRay(spot), out var hit) ? hit.Collider : null;

    private static IEnumerable<Vector2> Grid(Rect area, int side) =>
        from row in Enumerable.Range(0, side)
        from column in Enumerable.Range(0, side)
        select area.Min + area.Size * new Vector2(column + 0.5f, row + 0.5f) / side;
}
