/*
 * Holds what the game knows of one piece: its mesh and renderer, its volume, the controllers that
 * govern its cut faces, and a highlight. Setup has to run first, since the collider, the highlight
 * and the tiny limit rely on what it stores. The highlight is an extra material at the end of the
 * renderer's list, remembered by its index.
 */
namespace Velmora.Client;

/// <summary>One piece of a model. All pieces share one pivot, so pieces at the same position stand assembled.</summary>
public sealed class Fragment : Component
{
    public const float MaxTinyFragmentVolumePercent = 1.75f;

    private const int NotHighlighted = -1;

    /// <summary>
    /// Left out of cloning, so a clone does not answer to the controllers of the piece it came
    /// from.
    /// </summary>
    [NotCloned]
    private readonly List<IFragmentController> controllers = [];
    private int highlightMaterialIndex = NotHighlighted;

    public ModelData ParentModelData { get; private set; } = null!;
    public MeshFilter Filter { get; private set; } = null!;
    public MeshRenderer Renderer { get; private set; } = null!;

    /// <summary>Null until <see cref="CreateCollider"/>.</summary>
    public MeshCollider? Collider { get; set; }

    public float Volume { get; private set; }
    public float MaxTinyFragmentVolume { get; private set; } = 0.02f;

    /// <summary>
    /// The limit itself still counts as tiny. For a model of volume 2 it is 2 * 1.75 / 100 = 0.035.
    /// </summary>
    public bool IsTiny => Volume <= MaxTinyFragmentVolume;
    public bool IsHighlighted => highlightMaterialIndex != NotHighlighted;
    public Vector3 Pos => Object.Position;

    /// <summary>
    /// Looks the volume up by the object's name, which must therefore match the fragment's name in
    /// the model data.
    /// </summary>
    public void Setup(ModelData modelData) => Setup(modelData, modelData.GetFragmentVolume(Name));

    public void Setup(ModelData modelData, float volume)
    {
        ParentModelData = modelData;
        Filter = Object.Get<MeshFilter>();
        Renderer = Object.Get<MeshRenderer>();
        Volume = volume;
        MaxTinyFragmentVolume = modelData.GetModelVolume() * MaxTinyFragmentVolumePercent / 100;
    }

    /// <summary>
    /// Later calls return the first collider, even if the filter's mesh has changed since.
    /// </summary>
    public MeshCollider CreateCollider() =>
        Collider ??= Object.Add(new MeshCollider { Mesh = Filter.Mesh!, Convex = true });

    /// <summary>
    /// Leaves the tiny limit as it was, so a joined piece may stop being tiny.
    /// </summary>
    public void RecalculateVolumeFromParentFragments(Fragment f1, Fragment f2) => Volume = f1.Volume + f2.Volume;

    public void AddController(IFragmentController controller) => controllers.AddIfMissing(controller);

    /// <summary>
    /// One refusal is enough; a piece without controllers can snap.
    /// </summary>
    public bool CanSnap(int cutSurfaceIndex)
    {
        foreach (var controller in controllers)
            if (!controller.CanSnap(cutSurfaceIndex))
                return false;
        return true;
    }

    public void DisableControllers(int cutSurfaceIndex)
    {
        foreach (var controller in controllers)
            controller.Disable(cutSurfaceIndex);
    }

    /// <summary>A material beyond the last sub-mesh draws that one again, and the last one is the cut faces.</summary>
    public void HighlightSlice(Material? highlightMaterial)
    {
        LangHelper.Validate(highlightMaterial != null);
        // Keeps it to one highlight at a time, and must come before the count is taken: with two
        // materials left, the new one gets index 2.
        RemoveHighlightSlice();
        highlightMaterialIndex = Renderer.Materials.Count;
        Renderer.Materials.Add(highlightMaterial);
    }

    public void RemoveHighlightSlice()
    {
        // If the list has become shorter meanwhile, nothing is removed and just the index is
        // reset.
        if (IsHighlighted && highlightMaterialIndex < Renderer.Materials.Count)
            Renderer.Materials.RemoveAt(highlightMaterialIndex);
        highlightMaterialIndex = NotHighlighted;
    }
}
