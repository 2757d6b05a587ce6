namespace Velmora.DebugTools;

/// <summary>The tasks that a manager has scheduled, in the order in which they will run.</summary>
internal sealed class TasksPage(TaskManager tasks) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        // A clock that has no time yet would show the year 1.
        html.properties(("TimeValue", tasks.Time is { HasReading: true } clock ? clock.Value : null));
        html.listTable(tasks.ScheduledTasks, ["id", "state", "runTime"], task => [task.id, task.State, task.RunTime]);
    }
}
