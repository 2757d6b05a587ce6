namespace Velmora.Client;

/// <summary>Builds the model that a preview shows.</summary>
public sealed class ModelPreviewHolder : Component
{
    private List<MeshCollider> meshColliders = [];

    public IReadOnlyList<MeshCollider> Colliders => meshColliders;

    public void CreateFromModelData(ModelAsset modelData, Material material)
    {
        var dressed = MaterialHelper.CreateModelMaterial(material, modelData.Masks, modelData.NormalMap);
        Object.Add(new MeshFilter { Mesh = modelData.SolidMesh });
        Object.Add(new MeshRenderer { Material = dressed });

        // Only its bounds are wanted, and a concave collider would first build a tree for rays.
        meshColliders = [Object.Add(new MeshCollider { Mesh = modelData.SolidMesh!, Convex = true })];
    }

    /// <summary>The copy shares the live view's light and materials, paint and all.</summary>
    public void CreateFromModelView(ModelView modelView)
    {
        var copy = modelView.Clone(Object);
        copy.Bind(modelView.Model);
        meshColliders = copy.CreateFragmentColliders();
    }

    public Bounds GetBounds() => MeshUtils.CalculateBounds(meshColliders);
}
