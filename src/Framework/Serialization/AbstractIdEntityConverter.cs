namespace Velmora.Framework;

/// <summary>A configuration record as its string id. An id that is gone reads as the default, if there is one.</summary>
public class AbstractIdEntityConverter<T>(InfoSetIdString<T> infoSet, T? defaultValue = null)
    : AbstractIdGenericEntityConverter<T, string>(infoSet)
    where T : class, IdAware<string>
{
    public T? DefaultValue { get; } = defaultValue;

    protected override T? Find(string? id) => base.Find(id) ?? DefaultValue;
}
