/*
 * Owns the cloned model of a run together with its materials, fragments, pairs and colliders.
 * Create must run after binding and before materials are applied, since it sets the material data
 * and the model that ApplyMaterial reads. SetupPairs calls SetupFragments, and both fill their
 * lists only while these are empty, so the counts serve as the record of what has been built. Each
 * late update hands the light's direction to the two materials, and unbinding empties everything
 * for the next model.
 */
namespace Velmora.Client;

/// <summary>
/// The model of a run, in its material and that material's light. Fragments, pairs and colliders are made when a
/// mechanic first asks for them; a copy of the view makes its own.
/// </summary>
public sealed class ModelView : BindableComponent<MechanicsConfig>
{
    public const string ModelTag = "GameModel";

    /// <summary>How close two meshes must come to touch, in a model without a descriptor.</summary>
    public float PairSearchGap = 0.01f;
    public ReflectionProbe? ReflectionProbe;

    /// <summary>
    /// Pairs point at this view's own fragments. A copy starts with an empty list, so IsPaired is
    /// false there and its first SetupPairs searches anew.
    /// </summary>
    [NotCloned]
    private readonly List<Pair> pairs = [];
    private Light? sceneLight;

    // These are null while there is no model.
    public MaterialData MaterialData { get; private set; } = null!;
    public SceneObject SceneObjectModel { get; private set; } = null!;
    public Material BaseMaterial { get; set; } = null!;
    public Material SliceMaterial { get; set; } = null!;

    [field: NotCloned]
    public List<Fragment> Fragments { get; } = [];

    [field: NotCloned]
    public bool IsCollided { get; private set; }

    public ModelAsset ModelData => (ModelAsset)Model.ModelData!;
    public bool IsFragmented => Fragments.Count > 0;
    public bool IsPaired => pairs.Count > 0;

    public void Create(MaterialData materialData, Light? light)
    {
        // Light and material data are stored first, because ApplyBaseMaterial at the end reads
        // both, as well as the cloned model.
        SetSceneLight(light);
        MaterialData = materialData;
        SceneObjectModel = ModelData.Model.Clone(Object);
        (SceneObjectModel.Position, SceneObjectModel.Rotation) = (Vector3.Zero, Object.Rotation);
        SceneObjectModel.Tag = ModelTag;
        ApplyBaseMaterial();
    }

    public void SetSceneLight(Light? light) => sceneLight = light;

    public Light? GetSceneLight() => sceneLight;

    public Material ApplyBaseMaterial() => ApplyMaterial(MaterialData.Base);

    /// <summary>Dresses every piece in this model's copy of the material, and returns that copy.</summary>
    public Material ApplyMaterial(Material material)
    {
        // Each call makes new materials, so a reference to the previous BaseMaterial no longer
        // affects the model. The slice material comes from MaterialData whichever material is
        // passed in.
        BaseMaterial = CreateModelMaterial(material);
        SliceMaterial = new Material(MaterialData.Slice);
        // Once fragments exist, only their renderers are dressed; before that, those found below
        // the model.
        var renderers = IsFragmented
            ? Fragments.Select(fragment => fragment.Renderer)
            : SceneObjectModel.FindBelow<MeshRenderer>();
        foreach (var renderer in renderers)
            renderer.Materials = [BaseMaterial, SliceMaterial];
        UpdateSceneLighting(MaterialData.Lighting);
        return BaseMaterial;
    }

    public Material CreateModelMaterial(Material material) =>
        MaterialHelper.CreateModelMaterial(material, ModelData.Masks, ModelData.NormalMap);

    public Material GetModelPaintMaterial() => CreateModelMaterial(MaterialData.Paint);

    public Material GetModelDirtyMaterial() => CreateModelMaterial(MaterialData.Dirt);

    public void UpdateSceneLighting(LightingData lighting)
    {
        SceneRendering.Current.AmbientLight = lighting.AmbientLightColor;
        if (ReflectionProbe != null)
            (ReflectionProbe.Intensity, ReflectionProbe.Reflections) = (
                lighting.ReflectionsIntensity,
                lighting.Reflections
            );
        if (sceneLight != null)
        {
            (sceneLight.Intensity, sceneLight.Color) = (lighting.DirectionalIntensity, lighting.DirectionalLightColor);
            sceneLight.Object.LocalRotation = Rotations.Euler(lighting.DirectionalLightRotation);
        }
    }

    public List<Fragment> SetupFragments()
    {
        if (!IsFragmented)
            FragmentsHelper.CreateFragments(Object, ModelData, Fragments);
        // This is the live list, not a copy: the first SetupPairs reorders it into chain order.
        return Fragments;
    }

    public List<Pair> SetupPairs()
    {
        SetupFragments();
        if (!IsPaired)
            FragmentsHelper.FindFragmentPairs(ModelData.Descriptor, Fragments, pairs, PairSearchGap);
        return pairs;
    }

    /// <summary>The fragments' colliders, in their order.</summary>
    public List<MeshCollider> CreateFragmentColliders()
    {
        // Lets SetCollidersActive through from now on. The returned list follows the fragments'
        // order at this moment; a first SetupPairs afterwards reorders the fragments but not this
        // list.
        IsCollided = true;
        return FragmentsHelper.CreateFragmentColliders(SetupFragments());
    }

    public void FragmentsColliderEnable(bool enable)
    {
        // Needs a collider on each fragment, so CreateFragmentColliders must have run.
        // SetCollidersActive checks that first and does nothing otherwise.
        foreach (var fragment in Fragments)
            fragment.Collider!.Enabled = enable;
    }

    public void SetCollidersActive(bool active)
    {
        if (IsCollided)
            FragmentsColliderEnable(active);
    }

    /// <summary>
    /// Creates the fragments' colliders as a side effect, and the fragments too if there are none
    /// yet.
    /// </summary>
    public Vector3 CalculateCenter() => MeshUtils.CalculateBounds(CreateFragmentColliders()).Center;

    public void HighlightFragmentSlice(Fragment fragment) => fragment.HighlightSlice(MaterialData.SliceHighlight);

    public void RemoveHighlightFragment(Fragment fragment) => fragment.RemoveHighlightSlice();

    // Late, because the light hangs under the camera, which moves in its own update.
    protected override void OnLateUpdate()
    {
        if (sceneLight == null)
            return;

        var direction = new Vector4(sceneLight.Object.Forward, 0);
        // Both materials are null before Create and after unbinding, while the light may already
        // or still be set.
        BaseMaterial?.Set(MaterialProperty.LightDirection, direction);
        SliceMaterial?.Set(MaterialProperty.LightDirection, direction);
    }

    protected override void OnUnbind()
    {
        SceneObjectModel?.DestroyNow();
        // Emptying the lists turns IsFragmented and IsPaired false, so the next model gets its
        // own. The references are dropped before UnloadUnused, or they would still count as in
        // use.
        Fragments.Clear();
        pairs.Clear();
        IsCollided = false;
        (SceneObjectModel, MaterialData, BaseMaterial, SliceMaterial) = (null!, null!, null!, null!);
        Resources.UnloadUnused();
    }
}
