/*
 * Checks that a queue runs tasks in order on named worker threads, outlives a failing task, and
 * stops on Dispose. Events and a barrier fix the order between the test and the workers, with a
 * time limit so that a fault fails the test instead of hanging it.
 */
namespace Velmora.Framework.Tests;

public class ThreadedTaskQueueTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void One_worker_keeps_the_order_and_survives_a_failure()
    {
        using var queue = new ThreadedTaskQueue(1, "store-");
        using var done = new ManualResetEventSlim();
        var log = new List<string?>();

        queue.PushTask(() => log.Add("first"));
        queue.PushTask(() => throw new IOException());
        queue.PushTask(() => log.Add(Thread.CurrentThread.Name));
        // Queued last on a single worker, so once it is set the earlier tasks are over and the
        // unsynchronised log can be read.
        queue.PushTask(done.Set);

        Assert.True(done.Wait(Patience));
        Assert.Equal(["first", "store-0"], log);
    }

    [Fact]
    public void Disposing_ends_busy_workers_and_drops_what_is_queued()
    {
        var queue = new ThreadedTaskQueue(3, "http-");
        // Three workers and the test thread. The first meeting proves that all workers are busy,
        // and the second holds them until Dispose has been called, so the late task finds no free
        // worker before then.
        using var meeting = new Barrier(4);
        var workers = new Thread[3];
        var lateRan = false;
        foreach (var index in Enumerable.Range(0, workers.Length))
            queue.PushTask(() =>
            {
                workers[index] = Thread.CurrentThread;
                meeting.SignalAndWait(Patience);
                meeting.SignalAndWait(Patience);
            });
        queue.PushTask(() => lateRan = true);

        Assert.True(meeting.SignalAndWait(Patience));
        queue.Dispose();
        meeting.SignalAndWait(Patience);

        // Join shows that the threads themselves ended, not merely their tasks.
        Assert.All(workers, worker => Assert.True(worker.Join(Patience)));
        Assert.False(lateRan);
    }
}
