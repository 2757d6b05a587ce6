/*
 * Pairs each model with the material of the same number, and finds a material by comparing the
 * slots in turn, so the first match wins.
 */
namespace Velmora.Game;

/// <summary>Three models that are sold together, each with its material.</summary>
public class ShopBundleInfo : AbstractEntityIdString
{
    public string? model1;
    public string? material1;
    public string? model2;
    public string? material2;
    public string? model3;
    public string? material3;
    public string sku = "";

    /// <summary>
    /// A null id matches the first slot without a model and returns that slot's material.
    /// </summary>
    public string? FindMaterialForModel(string? modelId) =>
        modelId == model1 ? material1
        : modelId == model2 ? material2
        : modelId == model3 ? material3
        : null;
}
