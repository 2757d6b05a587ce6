namespace Velmora.Presentation;

/// <summary>The picture of an entity, by its type and id and an optional suffix such as "Disable".</summary>
public class SpriteApi : AbstractApi
{
    private readonly Map<int, Sprite?> cache = [];

    /// <summary>From an entity's type name and id to a resource path. Set it before the first request.</summary>
    public Func<string, string, string>? PathResolver { get; set; }

    public Func<string, Sprite?> Loader { get; init; } = Resources.Sprite;

    /// <summary>Every request so far by the hash of its parts, misses included.</summary>
    public IReadOnlyDictionary<int, Sprite?> Cache => cache;

    /// <summary>A missing sprite fails with <paramref name="validate"/>, and is null without.</summary>
    public Sprite? GetSprite(string entityType, string entityId, string? suffix, bool validate)
    {
        var key = StringHelper.Hash('/', entityType, entityId, suffix);
        if (cache.Find(key) is { } known)
            return known;

        LangHelper.Validate(PathResolver != null);
        var path = PathResolver(entityType, entityId) + suffix;
        var sprite = Loader(path);
        LangHelper.Validate(sprite != null || !validate, "Sprite not found at {0}", path);
        return cache[key] = sprite;
    }

    public Sprite GetSprite(Type type, string id, string? suffix = null) =>
        GetSprite(type.Name, id, suffix, validate: true)!;

    public Sprite GetSprite(object entity, string id, string? suffix) => GetSprite(entity.GetType(), id, suffix);

    public Sprite GetSprite(IdAware<string> entity, string? suffix = null)
    {
        LangHelper.Validate(entity != null);
        return GetSprite(entity.GetType(), entity.GetId(), suffix);
    }

    public Sprite GetSprite(Enum value, string? suffix = null) => GetSprite(value.GetType(), value.ToString(), suffix);
}
