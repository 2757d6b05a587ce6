namespace Velmora.Crafting;

/// <summary>Makes a model paintable for a run, and an ordinary model again afterwards.</summary>
public static class PaintHelper
{
    public const string PaintMaterialLayer = MaterialHelper.BaseTextureProperty;
    public const string CleanupMaterialLayer = MaterialHelper.RenderTextureProperty;

    /// <summary>Puts one mesh in the fragments' place, for the eye and for rays.</summary>
    public static MeshObject MergeFragments(ModelView orvikModel, string name, Material material, bool useMatrices)
    {
        var merged = orvikModel.SceneObjectModel.AddChild(name);
        merged.Tag = orvikModel.SceneObjectModel.Tag;
        var combined = MeshUtils.CombineMeshes(
            merged,
            orvikModel.ModelData,
            [.. orvikModel.Fragments.Select(fragment => fragment.Filter)],
            material,
            addCollider: true,
            isColliderConvex: false,
            useMatrices
        );
        orvikModel.FragmentsColliderEnable(false);

        // They lie in the very same surface, and would flicker through it.
        foreach (var fragment in orvikModel.Fragments)
            fragment.Renderer.Enabled = false;
        return combined;
    }

    public static PaintableTexture AddPaintableTexture(SceneObject model, string materialLayer, Color defaultColor) =>
        model.Add(new PaintableTexture { Slot = materialLayer, InitialColor = defaultColor });

    /// <summary>The merged mesh stays on show, with a plain copy of the picture in its materials.</summary>
    public static void RestoreFragments(ModelView orvikModel, MeshObject combinedModel, PaintableTexture texture)
    {
        var picture = texture.CopyOut();
        foreach (var material in combinedModel.Renderer.Materials.Where(material => material.Has(texture.Slot)))
            material.Set(texture.Slot, picture);

        orvikModel.FragmentsColliderEnable(true);
        texture.DestroyNow();
        combinedModel.Collider?.DestroyNow();
    }

    public static void CloneMaterials(MeshRenderer renderer) =>
        renderer.Materials = [.. renderer.Materials.Select(material => new Material(material))];
}
