using System.Collections;

namespace Velmora.Framework;

/// <summary>The records of one file, in file order. Nothing is read until one is asked for.</summary>
public class InfoSet<T> : AbstractEntityIdString, IReadOnlyList<T>
{
    private List<T>? list;

    public InfoSet(InfoApi infoApi, string name)
    {
        InfoApi = infoApi;
        id = name;
    }

    public InfoApi InfoApi { get; }

    public List<T> List => list ??= InfoApi.LoadInfoList<T>(id);

    public int Count => List.Count;

    public T this[int index] => List[index];

    public T Get(int i) => List[i];

    public IEnumerator<T> GetEnumerator() => List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
