/*
 * Shows the state of the run, the brushes and colours, and then the mechanic now in use, whose own
 * page is nested in this one. The snapshot is cut down by the two Summarise overloads before it is
 * written as JSON: the first picks the fields, the second shortens each value of its Data.
 */
namespace Velmora.DebugTools;

/// <summary>The current or latest run, and the brushes and colours at hand.</summary>
internal sealed class MechanicsPage(Mechanics mechanics) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        html.properties(
            ("Config", html.ToJsonPre(mechanics.Config)),
            ("Snapshot", html.ToJsonPre(Summarise(mechanics.Snapshot))),
            ("Completed", mechanics.Completed),
            ("Finished", mechanics.Finished),
            ("LockInput", mechanics.LockInput),
            ("ResultStars", mechanics.ResultStars),
            ("TimeStart", mechanics.TimeStart),
            ("TimeSpent", mechanics.TimeSpent),
            ("Steps", mechanics.Steps),
            ("ResultProgressValue", mechanics.GetResultProgressValue()),
            ("ProgressVisibleLock", mechanics.ProgressVisibleLock),
            ("TimerResultProgress", mechanics.TimerResultProgress)
        );
        html.h2("brushes").listTable(mechanics.Brushes, ["id", "fame"], brush => [brush.id, brush.unlock]);
        html.h2("colors")
            .listTable(
                mechanics.ColorInstances,
                ["id", "unlock", "disabled"],
                color => [color.Info.id, color.Info.unlock, color.Disabled]
            );

        // The nested page is chosen by the adapter at hand, so a MechanicsClean gets
        // MechanicsCleanPage. Only its response half is called, so a command that it handled in
        // OnHttpRequest would not run from here. The heading is written first, since arguments are
        // evaluated before the call.
        var current = mechanics.GetCurrentMechanicsAdapter();
        Of(current).OnHttpResponse(query, html.h2(current.GetType().Name));
        html.h2("completedMechanicsTypes").listTable(mechanics.completedMechanicsTypes, ["mechanic"], type => [type]);
    }

    // The scene keeps whole textures in there, which are megabytes as JSON, if they can be written at all.
    private static object Summarise(MechanicsStateSnapshot snapshot) =>
        new
        {
            Data = snapshot.Data.ToDictionary(entry => entry.Key, entry => Summarise(entry.Value)),
            snapshot.Stars,
            snapshot.Steps,
            snapshot.TimerResultProgress,
            snapshot.TimerSecondsUsed,
        };

    /// <summary>
    /// Strings, numbers, booleans and enums are IConvertible and stay as they are. A texture of 512
    /// by 256 becomes "Texture 512x256", and anything else is reduced to its type's name.
    /// </summary>
    private static object Summarise(object kept) =>
        kept switch
        {
            IConvertible => kept,
            Texture texture => $"Texture {texture.Width}x{texture.Height}",
            _ => kept.GetType().Name,
        };
}
