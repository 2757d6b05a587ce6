namespace Velmora.Game;

/// <summary>The game's way to the asset catalogue. A failed load is a warning and a null; the caller decides the rest.</summary>
public class Dlc : OrvikAdapter
{
    /// <summary>Loads and downloads in flight.</summary>
    public readonly IntHolder ActiveHandleCount = new();

    private IAssetCatalog Catalog => PlayerConfig.AssetCatalog;

    public override void Init() => _ = RunInBackground("Catalogue initialisation", Catalog.InitializeAsync());

    public void DownloadModelDataAsync(ModelInfo model) => DownloadModelDataAsync(model.id);

    /// <summary>Fetches a model that will be needed soon. Returns at once.</summary>
    public void DownloadModelDataAsync(string id) =>
        _ = RunInBackground($"Download of {id}", RegisterHandle(Catalog.DownloadDependenciesAsync(id)));

    public Task<ModelData?> LoadModelDataAsync(string modelId, bool showWait = false, bool showError = false) =>
        LoadAssetAsync<ModelData>(modelId, showWait, showError);

    /// <typeparam name="TClip">The engine's clip type, which the rules do not know.</typeparam>
    public Task<TClip?> LoadAudioClipAsync<TClip>(string audioClipId, bool showWait = false, bool showError = false)
        where TClip : class => LoadAssetAsync<TClip>(audioClipId, showWait, showError);

    public void OnErrorViewOk() => ViewHide(OrvikViewType.Dlc_DlcErrorView);

    public void ResourceExceptionHandler(string operation, Exception error) => Log.Warn($"{operation} failed", error);

    private async Task<T?> LoadAssetAsync<T>(string key, bool showWait, bool showError)
        where T : class
    {
        var waitView = showWait ? ViewShow(OrvikViewType.Dlc_DlcWaitView) : null;
        T? asset = null;
        try
        {
            var load = Catalog.LoadAsync<T>(key);
            await RegisterHandle(load);
            asset = await load;
        }
        catch (Exception e)
        {
            ResourceExceptionHandler($"LoadAssetAsync({key})", e);
        }
        waitView?.Hide();
        if (asset == null && showError)
            ViewShow(OrvikViewType.Dlc_DlcErrorView);
        return asset;
    }

    private async Task RegisterHandle(Task operation)
    {
        ActiveHandleCount.Add(1);
        try
        {
            await operation;
        }
        finally
        {
            ActiveHandleCount.Add(-1);
        }
    }

    private async Task RunInBackground(string name, Task operation)
    {
        try
        {
            await operation;
        }
        catch (Exception e)
        {
            ResourceExceptionHandler(name, e);
        }
    }
}
