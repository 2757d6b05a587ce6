namespace Velmora.Framework;

/// <summary>
/// The configuration records that tune the game. Each comes from the first loader that has it, on first use, and is
/// kept for the life of the process.
/// </summary>
public class InfoApi : AbstractApi
{
    public const string Folder = "Info";

    /// <summary>Asked in order with a path and a type; null means "ask the next one".</summary>
    public readonly List<Func<string, Type, object?>> loaders = [];

    private readonly CacheString<object> cache = new();

    public object Load(string name, Type type)
    {
        LangHelper.Validate(loaders.Count > 0, "No loaders provided");
        var path = $"{Folder}/{name}";
        var record = loaders.Select(load => load(path, type)).FirstOrDefault(loaded => loaded != null);
        LangHelper.Validate(record != null, "Unable to load {0} of type {1}", name, type);
        return record;
    }

    public T Load<T>(string name) => (T)Load(name, typeof(T));

    public List<T> LoadInfoList<T>(string name) => Load<List<T>>(name);

    public T GetInfo<T>()
        where T : class => GetInfo<T>(typeof(T).Name);

    public T GetInfo<T>(string name)
        where T : class => Cached(name, static (api, name) => api.Load<T>(name));

    public InfoSet<T> GetInfoSet<T>(string name) => Cached(name, static (api, name) => new InfoSet<T>(api, name));

    public InfoSetIdGeneric<T, ID> GetInfoSetIdGeneric<T, ID>(string name)
        where T : class, IdAware<ID>
        where ID : notnull => Cached(name, static (api, name) => new InfoSetIdGeneric<T, ID>(api, name));

    public InfoSetIdString<T> GetInfoSetIdString<T>(string name)
        where T : class, IdAware<string> => Cached(name, static (api, name) => new InfoSetIdString<T>(api, name));

    private T Cached<T>(string name, Func<InfoApi, string, T> create)
        where T : class
    {
        if (cache.Find(name, out T? found))
            return found;
        var created = create(this, name);
        cache.Put(name, created);
        return created;
    }
}
