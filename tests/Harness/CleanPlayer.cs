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

    /// <summary>Wipes until the progress shows at least this much, or the time is up.</summary>
    public void Wipe(int percent) =>
        Cover(mud => mud.A >= 127, until: () => Run.Clean.PercentProgress.Get() >= percent);
}
