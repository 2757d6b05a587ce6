namespace Velmora.Client;

/// <summary>Serves the rules' requests for models and clips from the engine's catalogue.</summary>
public sealed class PackagedAssetCatalog : IAssetCatalog
{
    // A click must sound in its own frame, not after a round trip to another thread.
    private readonly Dictionary<string, SoundClip> clips = [];

    public Task InitializeAsync() => Catalogue.Current.InitializeAsync();

    public Task DownloadDependenciesAsync(string key) => Catalogue.Current.DownloadAsync(key);

    public async Task<T> LoadAsync<T>(string key)
        where T : class
    {
        if (clips.GetValueOrDefault(key) is T known)
            return known;

        var asset = await Catalogue.Current.LoadAsync(key, Read<T>);
        if (asset is SoundClip clip)
            clips[key] = clip;
        return asset;
    }

    private static T Read<T>(string path)
        where T : class =>
        (typeof(T) == typeof(SoundClip) ? SoundClip.Load(path) as T : ModelAsset.Load(path) as T)
        ?? throw new InvalidDataException($"{path} is no {typeof(T).Name}.");
}
