using Velmora.Crafting;

namespace Velmora.Harness;

/// <summary>
/// Works over the model of a paint or clean run with nothing but the pointer. Like a person it goes for the nearest
/// spot that it can see is not done, and drags the model round when there is none.
/// </summary>
public abstract class SurfacePlayer(HeadlessGame game)
{
    private const int SpotCount = 700;

    /// <summary>The cosine beyond which a spot is turned too far away to aim at.</summary>
    private const float LeastFacing = 0.3f;

    /// <summary>Of the screen's height: for a longer way the pointer is lifted.</summary>
    private const float LongestSlide = 0.16f;
    private const int MostViews = 60;
    private const float SteepestView = 80;

    /// <summary>A drag that does not bring the view round is given up, and another begun.</summary>
    private const int MostMovesInADrag = 120;

    private readonly Random whim = new(game.Seed);
    private Vector2 pointer;
    private bool pressed;

    /// <summary>Screen heights a second. The default is a brisk hand on a mouse.</summary>
    public float HandSpeed { get; init; } = 0.7f;

    public AbstractSurface3dView Hub => game.WaitFor<AbstractSurface3dView>();

    protected HeadlessGame Game => game;
    protected Mechanics Run => game.Player.Mechanics;

    private float Stride => HandSpeed * PlayArea.Height * WindowlessHost.FrameSeconds;

    /// <summary>Does the job well, and plays until the run has its result.</summary>
    public abstract void Finish();

    /// <summary>Waits for the camera and any countdown, and closes the tooltips of a lesson. False once the run is over.</summary>
    public bool WaitForTurn()
    {
        game.RunUntil(() => IsOver || TooltipIsUp || CanTouch);
        while (TooltipIsUp)
        {
            game.Tap(game.Element(OrvikViewComponentType.Tutor_TutorTooltipView_OkButton));
            game.Run(1);
        }
        game.RunUntil(() => IsOver || CanTouch);
        return !IsOver;
    }

    /// <summary>Where on the screen the model is in plain view.</summary>
    public IEnumerable<Vector2> VisiblePoints()
    {
        var camera = Hub.CameraController.Camera;
        return Spots().Where(spot => CanSee(camera, spot)).Select(spot => OnScreen(camera, spot));
    }

    /// <summary>Drags beside the model until the view looks along a direction.</summary>
    public void LookAlong(Vector3 direction)
    {
        var rig = Hub.CameraController;
        var yaw = MathF.Atan2(direction.X, direction.Z) * Scalar.RadiansToDegrees;
        var pitch = Math.Clamp(
            -MathF.Asin(direction.Normalized.Y) * Scalar.RadiansToDegrees,
            -SteepestView,
            SteepestView
        );
        Vector2 ToGo() =>
            new(
                Scalar.DeltaAngle(CameraController.CalcYaw(rig.Rotation), yaw),
                CameraController.CalcPitch(rig.Rotation) - pitch
            );

        var screen = new Rect(Vector2.Zero, PlayArea.Size);
        for (var drag = 0; drag < 6 && ToGo().Length() > 6 && WaitForTurn(); drag++)
        {
            // A drag that begins upside down turns the other way sideways, so it is only used to right the view.
            var axes = MathF.Abs(CameraController.CalcPitch(rig.Rotation)) > 90 ? Vector2.UnitY : Vector2.One;
            Press(BareSpot(rig.Camera, awayFrom: ToGo() * axes));
            for (var move = 0; move < MostMovesInADrag && CanTouch && (ToGo() * axes).Length() > 3; move++)
            {
                var next = pointer + Limited(ToGo() * axes * PlayArea.Height / 400);
                if (!screen.Contains(next))
                    break;
                MoveTo(next);
            }
            Lift();
            game.Run(0.2f);
        }
    }

    /// <summary>Strokes the spots whose texel is still to do, from as many sides as it takes.</summary>
    protected void Cover(Func<Texel, bool> isToDo, Func<bool> until)
    {
        for (var view = 0; WaitForTurn() && !until(); view++)
        {
            if (view == MostViews)
                throw new TimeoutException($"The job is not done after {view} views of {Run.Config.Model!.id}.");

            var texture = Hub.Strokes.PaintableTexture!.Texture!;
            bool ToDo(Spot spot) => isToDo(texture.Pixels[spot.TexelIndex]);
            List<Spot> left = [.. Spots().Where(ToDo)];
            if (view > 0)
                LookAlong(-BestSide(left));
            ClearTheView(Hub.CameraController.Camera);
            StrokeWhatShows(left, ToDo, stop: () => !CanTouch || until());
        }
    }

    /// <summary>Takes away what stands between the hand and the surface, as a person would before going on.</summary>
    protected virtual void ClearTheView(Camera camera) { }

    protected void TapAt(Vector2 point)
    {
        Lift();
        Press(point);
        Lift();
        game.Run(0.1f);
    }

    private bool IsOver => Run.Completed.Get() || (Hub.IsListening && Hub.Strokes.PaintableTexture is null);
    private bool CanTouch =>
        Hub is { IsListening: true, Strokes.AllowPainting: true } && !Run.LockInput.Get() && !game.InputLocked;
    private bool TooltipIsUp => game.Player.Views.ViewManager.IsShown(OrvikViewType.Tutor_TutorTooltipView);

    private static Vector2 OnScreen(Camera camera, Spot spot) => camera.WorldToScreenPoint(spot.Position).XY;

    private static bool Faces(Vector3 towardsEye, Spot spot) => Vector3.Dot(spot.Normal, towardsEye) > LeastFacing;

    private void StrokeWhatShows(List<Spot> left, Func<Spot, bool> toDo, Func<bool> stop)
    {
        var camera = Hub.CameraController.Camera;
        while (!stop() && Nearest(camera, left) is { } spot)
        {
            if (Vector2.Distance(pointer, OnScreen(camera, spot)) > LongestSlide * PlayArea.Height)
                Lift();
            if (!pressed && !stop())
                Press(OnScreen(camera, spot));

            // At least one move, since a spray that is only pressed paints nothing.
            for (var arrived = false; !arrived && !stop() && toDo(spot); )
            {
                var way = OnScreen(camera, spot) + Vector2.One - pointer;
                arrived = way.Length() <= Stride;
                MoveTo(pointer + Limited(way));
            }
            left.RemoveAll(other => other == spot || !toDo(other));
        }
        Lift();
    }

    private Spot? Nearest(Camera camera, List<Spot> spots)
    {
        var (eye, near) = (-camera.Object.Forward, camera.ScreenPointToRay(pointer).Origin);
        return spots
            .Where(spot => Faces(eye, spot))
            .OrderBy(spot => Vector3.Cross(spot.Position - near, eye).LengthSquared())
            .FirstOrDefault(spot => CanSee(camera, spot));
    }

    private bool CanSee(Camera camera, Spot spot) =>
        Faces(-camera.Object.Forward, spot)
        && IsFree(OnScreen(camera, spot))
        && Collisions.Raycast(camera.ScreenPointToRay(OnScreen(camera, spot)), out var hit)
        && Vector3.Distance(hit.Point, spot.Position) < 0.15f;

    private bool IsFree(Vector2 point) => game.Manager.InputModule.Pick(point) is null;

    // Of a handful of guesses, so that a side whose spots are hidden behind something is not chosen for ever.
    private Vector3 BestSide(List<Spot> left) =>
        Enumerable
            .Range(0, 5)
            .Select(_ => left.Count == 0 ? Vector3.Up : left[whim.Next(left.Count)].Normal)
            .MaxBy(side => left.Count(spot => Faces(side, spot)));

    private Vector2 BareSpot(Camera camera, Vector2 awayFrom) =>
        Enumerable
            .Range(0, 25)
            .Select(cell => PlayArea.Size * new Vector2(0.04f + cell % 5 * 0.23f, 0.18f + cell / 5 * 0.15f))
            .OrderBy(point => Vector2.Dot(point, awayFrom))
            .First(point => IsFree(point) && !Collisions.Raycast(camera.ScreenPointToRay(point), out _));

    private IEnumerable<Spot> Spots()
    {
        var (filter, texture) = (Hub.Strokes.CombinedModel!.Filter, Hub.Strokes.PaintableTexture!);
        var mesh = filter.Mesh!;
        for (var i = 0; i < mesh.Vertices.Length; i += mesh.Vertices.Length / SpotCount + 1)
        {
            var texel = mesh.Uvs[i] * new Vector2(texture.Width, texture.Height);
            yield return new(
                filter.Object.ToWorldPoint(mesh.Vertices[i]),
                filter.Object.Rotation * mesh.Normals[i],
                (int)texel.Y * texture.Width + (int)texel.X
            );
        }
    }

    private Vector2 Limited(Vector2 way) => way.Length() > Stride ? Vector2.Normalize(way) * Stride : way;

    // The hand takes its time to get there.
    private void Press(Vector2 point)
    {
        game.Step((int)(Vector2.Distance(pointer, point) / Stride / 4));
        game.Host.Press(pointer = point);
        pressed = true;
    }

    private void MoveTo(Vector2 point) => game.Host.MoveTo(pointer = point);

    private void Lift()
    {
        if (pressed)
            game.Host.Release(pointer);
        pressed = false;
    }

    private sealed record Spot(Vector3 Position, Vector3 Normal, int TexelIndex);
}
