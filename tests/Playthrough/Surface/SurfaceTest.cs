namespace Velmora.Playthrough;

/// <summary>A game for painting and cleaning in, with every video on offer.</summary>
public abstract class SurfaceTest : IDisposable
{
    protected SurfaceTest()
    {
        foreach (var placement in Game.Player.VideoPlacementInfoSet)
            placement.unlock = 0;
    }

    protected HeadlessGame Game { get; } = new HeadlessGame().Start();
    protected Mechanics Run => Game.Player.Mechanics;
    protected int Stars => Run.ResultStars.Get();
    protected AbstractSurface3dView Hub => Game.View<AbstractSurface3dView>();

    /// <summary>On the teapot's lid, whichever way it has turned.</summary>
    protected static Vector2 Middle => PlayArea.Size / 2;
    protected static Vector2 Beside => PlayArea.Size * new Vector2(0.05f, 0.25f);

    /// <summary>The model shows in one piece, and not a speck of mud is left on it.</summary>
    protected bool IsSpotless =>
        Hub.ModelView.Object.FindBelow<MeshRenderer>().Where(renderer => renderer.Enabled).ToList() is [var only]
        && only.Material!.GetTexture(PaintHelper.CleanupMaterialLayer)!.Pixels.All(mud => mud.A == 0);

    public void Dispose() => Game.Dispose();

    protected void Continue()
    {
        Game.Tap(Game.WaitFor<MechanicsCompletedView>().ContinueButton);
        Game.RunUntil(() => Game.All<MechanicsView>().Count == 0 && !Game.InputLocked);
    }

    /// <summary>Returns in the first frame of the replay's stage.</summary>
    protected void Replay()
    {
        Game.Tap(Game.WaitFor<MechanicsCompletedView>().ReplayButton);
        Game.Answer("Reward");
        Game.RunUntil(() => !Run.Completed.Get() && Game.All<AbstractSurface3dView>().Count > 0);
    }

    /// <summary>Has the lesson wait for its run, as it does in a game with the tutorial on.</summary>
    protected TutorStep Arm(TutorStepType lesson) =>
        Game.Player.Tutor.StepActivate(Game.Player.Tutor.TutorStepInfoSet.GetById(lesson))!;

    /// <summary>Hands the strokes a touch within this very frame.</summary>
    protected void TouchNow(InputEvent type, Vector2 position) =>
        Hub.Strokes.HandleInputEvent(type, new InputEventData().Set(position));

    /// <summary>The texel under a point of the screen, to within a triangle.</summary>
    protected Texel TexelUnder(Vector2 point)
    {
        Assert.True(Collisions.Raycast(Hub.CameraController.Camera.ScreenPointToRay(point), out var hit));
        return Triangles().MinBy(triangle => Vector3.Distance(triangle.Middle, hit.Point)).Texel;
    }

    /// <summary>The share of the model's area that is so, worked out from its triangles and not from a count.</summary>
    protected float PercentOfArea(Func<Texel, bool> isSo) =>
        100
        * Triangles().Where(triangle => isSo(triangle.Texel)).Sum(triangle => triangle.Area)
        / Triangles().Sum(triangle => triangle.Area);

    private IEnumerable<(Vector3 Middle, float Area, Texel Texel)> Triangles()
    {
        var (mesh, texture) = (Hub.Strokes.CombinedModel!.Filter.Mesh!, Hub.Strokes.PaintableTexture!.Texture!);
        foreach (var corners in mesh.Triangles.Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
            var at = (mesh.Uvs[corners[0]] + mesh.Uvs[corners[1]] + mesh.Uvs[corners[2]]) / 3 * texture.Width;
            yield return (
                (a + b + c) / 3,
                Vector3.Cross(b - a, c - a).Length() / 2,
                texture.Pixels[(int)at.Y * texture.Width + (int)at.X]
            );
        }
    }
}
