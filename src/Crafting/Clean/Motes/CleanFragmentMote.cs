/*
 * Breaks one mote, either on a call to Break, as a tap makes, or when the brush zone enters its
 * trigger. Its tools are set with AddBreakTool, and until then the zone passes over it.
 */
namespace Velmora.Crafting;

/// <summary>A crumb or a lump stuck to a muddy model. Breaking it is fun, and counts for nothing.</summary>
public sealed class CleanFragmentMote : Component, ITriggerListener
{
    public const string MoteTag = "CleanupMote";
    public const string CleanupToolTag = "CleanupTool";

    public Collider Collider = null!;
    public MeshRenderer Renderer = null!;
    public ParticleEmitter DestroyRockEffect = null!;

    private readonly HashSet<CleanControlType> breakTools = [];
    private event Action? Broken;

    public bool Alive { get; private set; } = true;

    public void AddBreakTool(CleanControlType tool) => breakTools.Add(tool);

    public bool CanBreakByTool(CleanControlType tool) => breakTools.Contains(tool);

    public void AddBreakListener(Action listener) => Broken += listener;

    public void ClearBreakListeners() => Broken = null;

    public void Break()
    {
        Alive = false;
        Broken?.Invoke();
        // Breaking only hides the mote and stops its collider; the object stays to show its effect
        // until the run's cleanup destroys it.
        Collider.Enabled = Renderer.Enabled = false;
        DestroyRockEffect.SetActive(true);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == CleanupToolTag && CanBreakByTool(CleanControlType.Brush))
            Break();
    }
}
