/*
 * Lists the registered reminders, each with a button that submits it, and below them the planner's
 * map of what would be handed over. Both tables share Describe for their first three cells.
 */
namespace Velmora.DebugTools;

/// <summary>The planned reminders, as they were registered and as they would be handed over.</summary>
internal sealed class NotificationsPage(Notifications planner) : Page
{
    private const string Submit = "submit";

    public override void OnHttpRequest(HttpQuery query)
    {
        // energy_max is the fallback given to GetEnum for the id, and the reminder is submitted
        // with the current time.
        if (query.GetCmd() == Submit)
            planner.SubmitNotification(query.GetEnum(Cells.ParamId, NotificationType.energy_max), SystemTime.Current);
    }

    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        html.h3("Registered notifications")
            .listTable(
                planner.notifications,
                ["Title", "Text", "FireTime", "Actions"],
                reminder => [.. Describe(reminder), Cells.Command(Submit, reminder.info.id)]
            );

        // Must come before the map is read below. It works on the planner's own map, so merely
        // viewing the page calls it.
        planner.FillNotificationMap();
        html.h3("Submit table").listTable(planner.notificationMap.Values, ["Title", "Text", "FireTime"], Describe);
    }

    private static object?[] Describe(OrvikNotification reminder) =>
        [reminder.info.GetTitle(), reminder.info.GetText(), reminder.time];
}
