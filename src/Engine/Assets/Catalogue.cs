using System.Text.Json;

namespace Velmora.Engine;

/// <summary>
/// The index of packaged models and clips. Each file of the resource folder "Catalogue" is a JSON object that maps
/// keys to resource paths.
/// </summary>
public sealed class Catalogue
{
    public const string IndexFolder = "Catalogue";

    private readonly Lazy<Dictionary<string, string>> index = new(ReadIndex);

    public static Catalogue Current => World.Get<Catalogue>();

    /// <summary>Reads the index ahead of the first load.</summary>
    public Task InitializeAsync() => MainThread.RunInBackground(() => index.Value);

    /// <summary>
    /// Calls <paramref name="read"/> with the key's resource path on a pool thread, and completes on the main one.
    /// An unknown key or a damaged asset fails the task and logs nothing.
    /// </summary>
    public Task<T> LoadAsync<T>(string key, Func<string, T> read) =>
        MainThread.RunInBackground(() => read(PathOf(key)));

    /// <summary>Everything is packaged, so a known key has nothing left to download.</summary>
    public Task<long> GetDownloadSizeAsync(string key) => LoadAsync(key, _ => 0L);

    public Task DownloadAsync(string key) => GetDownloadSizeAsync(key);

    private string PathOf(string key) =>
        index.Value.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"The catalogue has no asset \"{key}\".");

    private static Dictionary<string, string> ReadIndex()
    {
        var entries = new Dictionary<string, string>();
        var folder = Path.Combine(Resources.Folder, IndexFolder);
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [])
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var entry in document.RootElement.EnumerateObject())
                entries[entry.Name] = entry.Value.GetString()!;
        }
        return entries;
    }
}
