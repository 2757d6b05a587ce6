/*
 * Answers a request with a table of scene objects, two totals and a table of component types. Walk
 * flattens the scene into objects with their depths, in preorder, so that a parent's row comes
 * before its children's. From that list the response drops the debug panel, then takes both the
 * rows and the types from what is left.
 */
namespace Velmora.DebugTools;

/// <summary>The active scene as an indented tree, and a count of its components by type.</summary>
public sealed class SceneHtmlAdapter : GenericBean
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        var visited = Walk(World.ActiveScene);
        var shown = visited.FindAll(node => !IsDebugPanel(node.Item));
        // Made into a list because it is read twice, for the total and for the count by type.
        var types = shown.SelectMany(node => PartsOf(node.Item)).ToList();

        html.listTable(
            shown,
            ["name", "x", "y", "z", "lx", "ly", "lz", "components"],
            node => Row(node.Item, node.Depth)
        );
        // The object count is taken before the panel is dropped, so it can exceed the number of
        // rows.
        html.properties(("objects", visited.Count), ("components", types.Count));
        html.listTable(types.CountBy(type => type), ["type", "count"], count => [count.Key.FullName, count.Value]);
    }

    private static List<(SceneObject Item, int Depth)> Walk(Scene scene)
    {
        List<(SceneObject, int)> visited = [];
        foreach (var root in scene.Roots)
        {
            TransformTreeApi.Instance.TraversePreorder(
                root,
                (TreeNodeInfo<SceneObject> info) =>
                {
                    visited.Add((info.Node, info.Depth));
                    // Set once the node has been added, so the panel itself is still among the
                    // visited.
                    info.skipNode = IsDebugPanel(info.Node);
                }
            );
        }
        return visited;
    }

    private static bool IsDebugPanel(SceneObject item) => item.Name == nameof(DebugView);

    // An object is its own transform, and is counted as its first component.
    private static IEnumerable<Type> PartsOf(SceneObject item) =>
        item.Components.Select(component => component.GetType()).Prepend(typeof(SceneObject));

    private static object?[] Row(SceneObject item, int depth)
    {
        var (world, local) = (item.Position, item.LocalPosition);
        // The indent is written along with the name, one non-breaking space a level, since HTML
        // would collapse ordinary ones. Depth 2 gives two.
        Markup name = html =>
        {
            for (var level = 0; level < depth; level++)
                html.nbsp();
            html.text(item.Name);
        };
        return
        [
            name,
            world.X,
            world.Y,
            world.Z,
            local.X,
            local.Y,
            local.Z,
            Cells.Listed(PartsOf(item).Select(type => type.Name)),
        ];
    }
}
