namespace Velmora.Game;

/// <summary>
/// Where models and sounds come from, packaged or downloaded. A failure is a faulted task, and tasks are awaited on
/// the main thread.
/// </summary>
public interface IAssetCatalog
{
    Task InitializeAsync();

    /// <summary>Fetches what a key needs ahead of use, without loading it.</summary>
    Task DownloadDependenciesAsync(string key);

    Task<T> LoadAsync<T>(string key)
        where T : class;
}
