namespace Velmora.DebugTools;

/// <summary>The tasks that a manager has scheduled, in the order in which they will run.</summary>
internal sealed class TasksPage(TaskManager tasks) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        html.properties(("TimeValue", tasks.TimeValue));
        html.listTable(tasks.ScheduledTasks, ["id", "state", "runTime"], task => [task.id, task.State, task.RunTime]);
    }
}
