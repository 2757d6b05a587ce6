using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>An entity that knows its owner.</summary>
public abstract class ManagedEntity<T> : AbstractEntityIdString
{
    [JsonIgnore]
    public T Manager { get; set; } = default!;

    public override void Clear()
    {
        Manager = default!;
        base.Clear();
    }
}
