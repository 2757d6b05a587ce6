/*
 * Finds records by id through a map that is built from the inherited list on first use and then
 * kept, so later changes to the list do not reach it.
 */
namespace Velmora.Framework;

/// <summary>A set of records that can also be found by their ids.</summary>
public class InfoSetIdGeneric<T, ID>(InfoApi infoApi, string name) : InfoSet<T>(infoApi, name)
    where T : class, IdAware<ID>
    where ID : notnull
{
    private IdAwareMap<ID, T>? map;

    public IdAwareMap<ID, T> Map => map ??= BuildMap();

    /// <summary>
    /// A null id returns before Map, so it loads nothing.
    /// </summary>
    public T? FindById(ID? id) => id == null ? null : Map.Find(id);

    public T GetById(ID id) => Map.Get(id);

    public ID EntityToId(T entity) => entity.GetId();

    private IdAwareMap<ID, T> BuildMap()
    {
        var built = new IdAwareMap<ID, T>(Count);
        foreach (var record in List)
            built.Add(record);
        return built;
    }
}
