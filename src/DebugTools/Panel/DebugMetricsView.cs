namespace Velmora.DebugTools;

/// <summary>The tab with a row for each resource.</summary>
public sealed class DebugMetricsView : BindableComponent<Player>
{
    /// <summary>The first row, of which the others are copies.</summary>
    public ResourceDebugView Resource = null!;

    protected override void OnBind()
    {
        var first = Resource.Object;
        foreach (var (index, type) in Enum.GetValues<ResourceType>().Index())
        {
            var row = index == 0 ? first : first.Clone(first.Parent);
            BindBindable(Model.Metrics.Get(type), row.Get<ResourceDebugView>());
            (row.Name, row.SiblingIndex) = (type.ToString(), first.SiblingIndex + index);
        }
    }
}
