using System.Collections.Concurrent;

namespace Velmora.Engine;

/// <summary>Brings awaits and other threads' results back to the frame loop.</summary>
public static class MainThread
{
    private static FrameContext context = new();

    /// <summary>
    /// Does background work on the spot, though it still completes in the next frame. The windowless host sets this,
    /// so that a load takes the same number of frames in every run.
    /// </summary>
    public static bool RunsBackgroundWorkInline { get; set; }

    /// <summary>Runs the action in the next frame, from any thread; the task carries its outcome.</summary>
    public static Task NextFrame(Action action) =>
        Deliver(
            context,
            new TaskCompletionSource<bool>(),
            () =>
            {
                action();
                return true;
            }
        );

    /// <summary>Does the work on a pool thread and completes on the main one, in a later frame.</summary>
    public static Task<T> RunInBackground<T>(Func<T> work)
    {
        var (home, completion) = (context, new TaskCompletionSource<T>());
        var task = new Task<T>(work);
        task.ContinueWith(
            finished => Deliver(home, completion, finished.GetAwaiter().GetResult),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );

        if (RunsBackgroundWorkInline)
            task.RunSynchronously(TaskScheduler.Default);
        else
            task.Start(TaskScheduler.Default);
        return completion.Task;
    }

    internal static void Pump()
    {
        SynchronizationContext.SetSynchronizationContext(context);
        context.Pump();
    }

    // A new context, so that what the old world still awaits never wakes up in this one.
    internal static void Reset() => SynchronizationContext.SetSynchronizationContext(context = new());

    private static Task<T> Deliver<T>(FrameContext home, TaskCompletionSource<T> completion, Func<T> result)
    {
        home.Enqueue(() =>
        {
            try
            {
                completion.SetResult(result());
            }
            catch (Exception exception)
            {
                completion.SetException(exception);
            }
        });
        return completion.Task;
    }

    private sealed class FrameContext : SynchronizationContext
    {
        private readonly ConcurrentQueue<Action> queue = [];

        public void Enqueue(Action action) => queue.Enqueue(action);

        public override void Post(SendOrPostCallback callback, object? state) => Enqueue(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;

        // What is posted meanwhile waits for the next frame, or a task that keeps yielding would hang this one.
        public void Pump()
        {
            for (var count = queue.Count; count > 0 && queue.TryDequeue(out var action); count--)
                EngineLog.Guard(action);
        }
    }
}
