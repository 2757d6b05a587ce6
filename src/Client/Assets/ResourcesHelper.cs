namespace Velmora.Client;

/// <summary>Loads asset records from their fixed folders. A missing material, brush or sound is null.</summary>
public static class ResourcesHelper
{
    private const string Models = "Data/Models/";

    public static MaterialData? LoadMaterialData(string materialId) =>
        MaterialData.Load("Data/Materials/" + materialId);

    public static BrushData?[] LoadPaintBrushes(IEnumerable<string> ids) => [.. ids.Select(LoadPaintBrush)];

    public static BrushData? LoadPaintBrush(string id) => LoadBrush("Data/PaintBrushes/", id);

    public static BrushData? LoadCleanBrush(string id) => LoadBrush("Data/CleanBrushes/", id);

    public static SoundClip? LoadClip(string clipId) => SoundClip.Load("Sounds/" + clipId);

    public static SoundData? LoadSoundData(string soundId) => AssetRecord.Load<SoundData>("Data/Sounds/" + soundId);

    /// <summary>Blocks while it reads. In play, models come from <see cref="Dlc"/> instead.</summary>
    public static ModelAsset LoadModelData(string modelId) =>
        ModelAsset.Load(Models + modelId) ?? throw new InvalidOperationException($"Model not found: {modelId}");

    public static Texture LoadModelIcon(string modelId) =>
        Resources.Texture($"{Models}{modelId}Icon")
        ?? throw new InvalidOperationException($"Model icon not found: {modelId}");

    /// <summary>The other records own nothing but shared pictures and clips, and are simply dropped.</summary>
    public static void UnloadModelData(ModelAsset model) => model.Dispose();

    private static BrushData? LoadBrush(string folder, string id)
    {
        var brush = AssetRecord.Load<BrushData>(folder + id);
        brush?.Name = id;
        return brush;
    }
}
