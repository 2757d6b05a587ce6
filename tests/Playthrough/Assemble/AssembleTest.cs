/*
 * Gives each test a started headless game and short ways to its current run, view and assembly.
 * The shortcuts look things up at each use, so they stay right when a test starts another run in
 * the same game. LookAlong poses the camera without a drag, and AssertWhole checks the finished
 * model.
 */
namespace Velmora.Playthrough;

/// <summary>The real game, for tests that play assemble runs in it.</summary>
public abstract class AssembleTest : IDisposable
{
    protected HeadlessGame Game { get; } = new HeadlessGame().Start();
    protected Mechanics Run => Game.Player.Mechanics;
    protected int Snaps => Run.Assemble.TotalSnapCount;
    protected AssembleMechanics3dView Hub => Game.View<AssembleMechanics3dView>();
    protected AssemblyOrvik Assembly => Hub.AssembleController.activeAssemblyOrvik;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Action<MechanicsConfig> Turned(int pieces, int states) =>
        config => (config.AssembleTurnoverCount, config.AssembleTurnoverStateCount) = (pieces, states);

    /// <summary>Puts the camera where the pair lines up, or so many degrees above that.</summary>
    protected void LookAlong(Pair pair, float degreesOff = 0)
    {
        // The tilt is multiplied on the right, so it turns about the camera's own X axis whatever
        // way the pair lies.
        Hub.CameraController.Rotation =
            Rotations.Look(pair.Fragment1.Pos - pair.Fragment2.Pos) * Rotations.Euler(degreesOff, 0, 0);
        // Motion left from an earlier drag would otherwise carry the camera out of the pose.
        Hub.CameraController.RemoveInertia();
    }

    protected void AssertWhole()
    {
        // In a finished model all pieces share one position and have no rotation left, so
        // comparing each with the first is enough. The tolerances allow for rounding only.
        var fragments = Hub.ModelView.Fragments;
        Assert.All(
            fragments,
            fragment =>
            {
                Assert.InRange(Vector3.Distance(fragment.Pos, fragments[0].Pos), 0, 1e-4f);
                Assert.InRange(Rotations.Angle(fragment.Object.Rotation, Quaternion.Identity), 0, 0.01f);
            }
        );
    }
}
