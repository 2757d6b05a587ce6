using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>A configuration record as its id, so that a save picks up whatever the record says by then.</summary>
public class AbstractIdGenericEntityConverter<T, ID>(InfoSetIdGeneric<T, ID> infoSet) : JsonConverterGeneric<T>
    where T : class, IdAware<ID>
    where ID : notnull
{
    public InfoSetIdGeneric<T, ID> InfoSet { get; } = infoSet;

    protected override void Write(JsonWriter writer, T value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value.GetId());

    protected override T Read(JsonReader reader, T? existing, JsonSerializer serializer)
    {
        var id = serializer.Deserialize<ID>(reader);
        var record = Find(id);
        LangHelper.Validate(record != null, "{0}.{1} not found", typeof(T).FullName, id);
        return record;
    }

    protected virtual T? Find(ID? id) => InfoSet.FindById(id);
}
