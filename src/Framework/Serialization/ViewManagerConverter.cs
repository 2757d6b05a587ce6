using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>
/// A view manager as its exclusive views, shown ones first. A view that is playing its way out has been answered
/// already, and must not come back after a restart.
/// </summary>
public class ViewManagerConverter<V, L> : JsonConverterGeneric<ViewManager<V, L>>
    where V : struct, Enum
    where L : struct, Enum
{
    protected override void Write(JsonWriter writer, ViewManager<V, L> manager, JsonSerializer serializer) =>
        serializer.Serialize(
            writer,
            manager.list.Concat(manager.pending).Where(view => view.Exclusive && !view.IsHiding)
        );

    protected override ViewManager<V, L> Read(JsonReader reader, ViewManager<V, L>? existing, JsonSerializer serializer)
    {
        var manager = Require(existing);
        foreach (var _ in reader.ReadElements())
        {
            var view = manager.CreateViewInstance();
            serializer.Populate(reader, view);
            view.Exclusive = true;
            view.Show();
        }
        return manager;
    }
}
