using System.Collections.Concurrent;

namespace Velmora.Framework;

/// <summary>Named background threads that start actions in the order in which they were pushed.</summary>
public sealed class ThreadedTaskQueue : IDisposable
{
    private static readonly LogWrapper Log = new(typeof(ThreadedTaskQueue));

    private readonly BlockingCollection<Action> tasks = new(new ConcurrentQueue<Action>());
    private readonly CancellationTokenSource ending = new();

    public ThreadedTaskQueue(int workerCount, string prefix)
    {
        for (var i = 0; i < workerCount; i++)
            new Thread(Work) { Name = prefix + i, IsBackground = true }.Start();
    }

    /// <summary>May be called from any thread.</summary>
    public void PushTask(Action task) => tasks.Add(task);

    /// <summary>Ends each worker after its current action, without waiting for it. Queued actions never run.</summary>
    public void Dispose() => ending.Cancel();

    private void Work()
    {
        while (PopTask() is { } task)
        {
            try
            {
                task();
            }
            catch (Exception error)
            {
                Log.Warn("A queued action failed", error);
            }
        }
    }

    private Action? PopTask()
    {
        try
        {
            var task = tasks.Take(ending.Token);
            return ending.IsCancellationRequested ? null : task;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }
}
