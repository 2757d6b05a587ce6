/*
 * Places two batches of motes on the merged model at the start of a run, and switches on the tool
 * that breaks each: the brush for the crumbs, a tap for the lumps. The config sets the number of
 * lumps, a field here that of the crumbs. The list keeps what was made, so that Cleanup can
 * destroy it.
 */
namespace Velmora.Crafting;

/// <summary>Scatters a run's motes: many crumbs that the sponge takes along, and a few lumps to be tapped.</summary>
public sealed class CleanMotesController : BindableComponent<Mechanics>
{
    public int VisualMotesAmount = 100;
    public CleanMoteSize VisualMoteSize = CleanMoteSize.Small;
    public CleanMoteSize TapMoteSize = CleanMoteSize.Huge;
    public CleanMoteFactory CleanupMoteFactory = null!;
    public CleanToolsController CleanupToolsController = null!;

    [NotCloned]
    private readonly List<CleanFragmentMote> motes = [];

    public IReadOnlyList<CleanFragmentMote> Motes => motes;

    public void StartNewCleanup(
        CameraController cameraController,
        MechanicsConfig mechanicsConfig,
        MeshObject combinedModel
    )
    {
        CreateMotes(VisualMotesAmount, VisualMoteSize, CleanControlType.Brush);
        CreateMotes(mechanicsConfig.CleanMotes, TapMoteSize, CleanControlType.Tap);

        void CreateMotes(int amount, CleanMoteSize size, CleanControlType breakTool)
        {
            CleanupToolsController.AddActiveTool(cameraController, breakTool);
            var (model, vertices) = (combinedModel.Filter.Object, combinedModel.Filter.Mesh!.Vertices);
            for (var i = 0; i < amount; i++)
            {
                // The vertices are in the model's own space, while the factory sets a world
                // position. As children of the model the motes move with it, and a size of 65
                // becomes a local scale of 0.65.
                motes.Add(CleanupMoteFactory.AddMote(model.ToWorldPoint(Dice.Pick(vertices)), model, size));
                motes[^1].AddBreakTool(breakTool);
            }
        }
    }

    public void Cleanup()
    {
        CleanupToolsController.Cleanup();
        foreach (var mote in motes)
            mote.Object.Destroy();
        motes.Clear();
    }

    // By now they have gone with the model.
    protected override void OnUnbind() => motes.Clear();
}
