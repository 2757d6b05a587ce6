/*
 * Gives a model its own material, made from a shared base and the model's masks and normal map.
 * One overload takes the parts; the other looks the base up by the material's id and calls the
 * first.
 */
namespace Velmora.Client;

/// <summary>Dresses a material in one model's textures.</summary>
public static class MaterialHelper
{
    public const string MasksProperty = MaterialProperty.Masks;
    public const string NormalProperty = MaterialProperty.NormalMap;
    public const string RenderTextureProperty = MaterialProperty.MudLayer;
    public const string BaseTextureProperty = MaterialProperty.PaintLayer;

    /// <summary>The side of the paint and mud layers, in texels.</summary>
    public const int TextureSize = 1024;

    public static Material CreateModelMaterial(Material baseMaterial, Texture? masksTexture, Texture? normal)
    {
        // The textures go into a copy, so the base material can serve other models unchanged.
        var material = new Material(baseMaterial);
        material.Set(MasksProperty, masksTexture);
        material.Set(NormalProperty, normal);
        return material;
    }

    public static Material CreateModelMaterial(MaterialInfo materialInfo, ModelAsset modelData)
    {
        var data = ResourcesHelper.LoadMaterialData(materialInfo.id);
        // Checked before data.Base is read, so that a missing material is reported with its id.
        LangHelper.Validate(data != null, "Material not found: {0}", materialInfo.id);
        return CreateModelMaterial(data.Base, modelData.Masks, modelData.NormalMap);
    }
}
