namespace Velmora.Game;

/// <summary>The catalogue of a game without an engine: nothing to download and nothing to load.</summary>
public class EmptyAssetCatalog : IAssetCatalog
{
    public Task InitializeAsync() => Task.CompletedTask;

    public Task DownloadDependenciesAsync(string key) => Task.CompletedTask;

    public virtual Task<T> LoadAsync<T>(string key)
        where T : class => Task.FromException<T>(new KeyNotFoundException($"Key not found: {key}"));
}
