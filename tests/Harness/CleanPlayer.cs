using Velmora.Crafting;

namespace Velmora.Harness;

/// <summary>Plays the clean run that is on screen.</summary>
public sealed class CleanPlayer(HeadlessGame game) : SurfacePlayer(game)
{
    public IReadOnlyList<CleanFragmentMote> Motes => ((CleanMechanic3dView)Hub).CleanMotesController.Motes;

    public override void Finish()
    {
        Wipe(100);
        Game.RunUntil(Run.Completed.Get);
    }

    // Wiping does not break a lump, and the mud under it is hard to get at: a person taps it away first.
    protected override void ClearTheView(Camera camera)
    {
        foreach (var lump in Motes.Where(mote => mote.Alive && mote.CanBreakByTool(CleanControlType.Tap)).ToList())
        {
            var point = camera.WorldToScreenPoint(lump.Object.Position).XY;
            if (
                new Rect(Vector2.Zero, PlayArea.Size).Contains(point)
                && Collisions.Raycast(camera.ScreenPointToRay(point), out var hit)
                && hit.Collider == lump.Collider
            )
                TapAt(point);
        }
    }

    /// <summary>Wipes until the progress shows at least this much, or the time is up.</summary>
    public void Wipe(int percent) =>
        Cover(mud => mud.A >= 127, until: () => Run.Clean.PercentProgress.Get() >= percent);
}
