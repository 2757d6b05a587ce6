/*
 * Writes the state of an assemble run as three tables: the fragments with their positions, the
 * pairs of fragments that touch, and the groups. It only reads the run, and formats vectors
 * through Cells.Text.
 */
namespace Velmora.DebugTools;

/// <summary>The pieces of an assemble run, their contacts, and which of them have been joined.</summary>
internal sealed class AssemblyPage(AssemblyOrvik assembly) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        html.h3("Fragments")
            .listTable(assembly.Fragments, ["name", "pos"], fragment => [fragment.Name, Cells.Text(fragment.Pos)]);
        // One row for each pair, not for each fragment, so a fragment that belongs to several
        // pairs turns up in several rows.
        html.h3("Pairs")
            .listTable(
                assembly.Pairs,
                ["fr1", "fr2", "Snapped", "CanSnap", "Vector", "Normal", "CutSurfaceIndex"],
                pair =>
                    [
                        pair.Fragment1.Name,
                        pair.Fragment2.Name,
                        pair.Snapped,
                        pair.CanSnap,
                        Cells.Text(pair.Vector),
                        Cells.Text(pair.Normal),
                        pair.CutSurfaceIndex,
                    ]
            );
        // A group is an entry whose key is a position and whose value is a collection, of which
        // only the size is shown.
        html.h3("Groups")
            .listTable(assembly.Groups, ["pos", "count"], group => [Cells.Text(group.Key), group.Value.Count]);
    }
}
