using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>The base of long-lived objects: a logger, and the hooks of the debug console.</summary>
public abstract class GenericBean : AbstractEntityIdString, IHttpHandler2
{
    private LogWrapper? log;

    [JsonIgnore]
    public LogWrapper Log => log ??= new LogWrapper(GetType());

    /// <summary>Warns of a finished task that failed, and tells whether it succeeded.</summary>
    public bool TaskLog(Task task, string? taskName = null)
    {
        if (task.IsFaulted)
            Log.Warn($"task {taskName ?? "?"} failed", task.Exception);
        return task.IsCompletedOk();
    }

    /// <summary>The result of a finished task; its failure is logged and thrown.</summary>
    public T GetTaskResult<T>(Task<T> task, string? taskName = null)
    {
        TaskLog(task, taskName);
        return task.GetAwaiter().GetResult();
    }

    public virtual void OnHttpRequest(HttpQuery query) { }

    public virtual void OnHttpResponse(HttpQuery query, HtmlWriter html) { }
}
