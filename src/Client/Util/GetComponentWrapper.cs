namespace Velmora.Client;

/// <summary>Remembers which components of a type an object has. That it has none is never remembered.</summary>
public static class GetComponentWrapper
{
    private static Cache Known => World.Get<Cache>();

    public static Component[] GetComponentsUsingCache(this SceneObject item, Type type)
    {
        if (Known.TryGetValue((item, type), out var found))
            return found;

        found = [.. item.Components.Where(type.IsInstanceOfType)];
        if (found.Length > 0)
            Known[(item, type)] = found;
        return found;
    }

    public static Component? GetComponentUsingCache(this SceneObject item, Type type) =>
        item.GetComponentsUsingCache(type).FirstOrDefault();

    public static T? GetComponentUsingCache<T>(this SceneObject item)
        where T : class => item.GetComponentUsingCache(typeof(T)) as T;

    /// <summary>Forgets one object, or all for null, and whatever has been destroyed.</summary>
    public static void CleanCache(SceneObject? item)
    {
        foreach (var key in Known.Keys)
            if (item is null || key.Owner == item || key.Owner.IsDestroyed)
                Known.Remove(key);
    }

    private sealed class Cache : Dictionary<(SceneObject Owner, Type Type), Component[]>;
}
