namespace Velmora.Framework;

/// <summary>The process-wide service locator. The first registration under a type wins and is never replaced.</summary>
public sealed class Context : GenericBean
{
    private static Context? instance;

    private readonly Map<Type, object> beans = [];

    static Context() => ProcessState.OnReset(() => instance = null);

    public static Context GetCurrent() => instance ??= new Context();

    public static T Get<T>()
        where T : class => GetCurrent().GetBean<T>();

    public static bool Put<T>(T derivedObject)
        where T : class => GetCurrent().PutBean(derivedObject);

    public static T GetInfo<T>()
        where T : class => Get<InfoApi>().GetInfo<T>();

    public static InfoSet<T> GetInfoSet<T>(string name) => Get<InfoApi>().GetInfoSet<T>(name);

    public static InfoSetIdString<T> GetInfoSetIdString<T>(string name)
        where T : class, IdAware<string> => Get<InfoApi>().GetInfoSetIdString<T>(name);

    public static InfoSetIdGeneric<T, ID> GetInfoSetIdGeneric<T, ID>(string name)
        where T : class, IdAware<ID>
        where ID : notnull => Get<InfoApi>().GetInfoSetIdGeneric<T, ID>(name);

    /// <summary>The service registered under <typeparamref name="T"/>; a missing one is made and registered.</summary>
    public T GetBean<T>()
        where T : class
    {
        if (!beans.ContainsKey(typeof(T)))
            PutBean(ReflectHelper.NewInstance<T>());
        return (T)beans[typeof(T)];
    }

    /// <summary>Registers under the type that the caller names, not the object's own class.</summary>
    public bool PutBean<T>(T derivedObject)
        where T : class => beans.TryAdd(typeof(T), derivedObject);

    /// <summary>Every service, in registration order.</summary>
    public IReadOnlyCollection<object> GetBeans() => beans.Values;
}
