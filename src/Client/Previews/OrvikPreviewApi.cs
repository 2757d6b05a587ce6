using System.Runtime.CompilerServices;

namespace Velmora.Client;

/// <summary>
/// Pictures of models for the screens, rendered once and kept as files. In memory a picture takes room only while it is
/// shown: after that it is read from its file again.
/// </summary>
public sealed class OrvikPreviewApi : AbstractApi
{
    public const string PREVIEWS_CACHE_FOLDER = "previews_cache";

    private const int Width = 512;
    private const int Height = 512;

    /// <summary>By file name. Unfinished ones are here too, so that a picture asked for twice is made once.</summary>
    private readonly Dictionary<string, Task<Sprite?>> cache = [];
    private readonly ConditionalWeakTable<Image, object> latestRequests = [];
    private int lastRenderFrame = -1;

    // A shelf asks for many pictures at once, and on a full disk every one of them fails.
    private readonly FailureRun keeping;

    public OrvikPreviewApi() =>
        keeping = new(
            Log,
            "Could not keep the previews; they are rendered again at the next start",
            "Previews are kept"
        );

    public ModelsPreviewController ModelsPreviewController { get; set; } = null!;
    public AbstractFileSystem PreviewCacheFileSystem { get; set; } = null!;

    public static OrvikPreviewApi Instance => Context.Get<OrvikPreviewApi>();

    public Dlc Dlc => ModelsPreviewController.Model.Dlc;

    /// <summary>Null when the model cannot be loaded; the next request tries again.</summary>
    public async Task<Sprite?> GetSprite(ModelInfo? model, MaterialInfo? material)
    {
        LangHelper.Validate(model != null);
        var file = FileName(model, material);
        if (!cache.TryGetValue(file, out var request))
            cache[file] = request = Load(file, model, material);

        Sprite? sprite = null;
        try
        {
            return sprite = await request;
        }
        finally
        {
            if (sprite == null && cache.GetValueOrDefault(file) == request)
                cache.Remove(file);
        }
    }

    /// <summary>Empties the image, and fills it when the picture is ready unless it has been asked for another by then.</summary>
    // Async void on purpose: nobody waits for it, and a failure has to reach the error handler.
    public async void SetModelPreview(Image image, ModelInfo? model, MaterialInfo? material)
    {
        var request = new object();
        latestRequests.AddOrUpdate(image, request);
        image.Sprite = null;

        var sprite = await GetSprite(model, material);
        if (latestRequests.TryGetValue(image, out var latest) && latest == request)
            image.Sprite = sprite;
    }

    private static string FileName(ModelInfo model, MaterialInfo? material)
    {
        var name = material == null ? $"{model.id}.png" : $"{model.id}_{material.id}.png";
        LangHelper.Validate(IoHelper.IsPlainFileName(name), "Not a plain file name: {0}", name);
        return name;
    }

    private async Task<Sprite?> Load(string file, ModelInfo model, MaterialInfo? material)
    {
        var texture = PreviewCacheFileSystem.Exists(file) ? await MainThread.RunInBackground(() => Read(file)) : null;
        if (texture == null)
        {
            if (await Dlc.LoadModelDataAsync(model.id) is not { } modelData)
                return null;

            var rendered = await Render(modelData, material);
            texture = await MainThread.RunInBackground(() => Keep(file, rendered));
        }
        return EngineHelper.ToSprite(texture);
    }

    private async Task<Texture> Render(ModelData modelData, MaterialInfo? material)
    {
        // The renderer would otherwise find the mesh's edges on this thread.
        await MainThread.RunInBackground(() => (modelData as ModelAsset)?.SolidMesh?.Edges);

        // One to a frame: a shelf asks for all its pictures at once.
        while (lastRenderFrame == Frame.Count)
            await Task.Yield();
        lastRenderFrame = Frame.Count;

        // Loaded for this picture alone.
        using (modelData as IDisposable)
            return ModelsPreviewController.GeneratePreview(modelData, material, Width, Height);
    }

    /// <summary>Null for a file that is damaged or cannot be read, which is then rendered anew.</summary>
    private Texture? Read(string file)
    {
        try
        {
            return PreviewCacheFileSystem.ReadBytes(file) is { } png && EngineHelper.ToTexture2D(png) is not null
                ? Texture.DecodeLater(png, () => Reread(file))
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not read the preview {file}", e);
            return null;
        }
    }

    /// <summary>Writes the file, and answers the picture in that form: nothing at all, until it is shown.</summary>
    private Texture Keep(string file, Texture rendered)
    {
        var png = EngineHelper.ToPng(rendered);
        try
        {
            PreviewCacheFileSystem.WriteAtomically(file, png);
            keeping.Succeeded();
            return Texture.DecodeLater(png, () => Reread(file))!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keeping.Failed(e);
            return Texture.DecodeLater(png)!;
        }
    }

    /// <summary>A file that has gone since it was first read leaves its picture blank.</summary>
    private byte[] Reread(string file)
    {
        try
        {
            if (PreviewCacheFileSystem.ReadBytes(file) is { } png)
                return png;
            Log.Warn($"The preview {file} has gone");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not read the preview {file} again", e);
        }
        return [];
    }
}
