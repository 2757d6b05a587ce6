using System.Collections.Concurrent;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Shares bands out between the calling thread and the pool. A parallel loop would allocate 2 KB a frame.</summary>
internal sealed class BandPainters : IThreadPoolWorkItem
{
    /// <summary>Fewer than this are painted sooner than another thread is woken.</summary>
    private const int PixelsPerHelper = 40_000;

    private readonly ConcurrentQueue<(Band Band, SKPicture Picture)> waiting = [];
    private int unfinished;

    /// <summary>Returns when all are done.</summary>
    public void Repaint(List<Band> bands, SKPicture picture)
    {
        var pixels = 0;
        unfinished = bands.Count;
        foreach (var band in bands)
        {
            pixels += band.Damage.Width * band.Damage.Height;
            waiting.Enqueue((band, picture));
        }

        var helpers = Math.Min(pixels / PixelsPerHelper, Math.Min(bands.Count, Environment.ProcessorCount) - 1);
        for (var i = 0; i < helpers; i++)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        Execute();

        // Never for longer than one band takes.
        for (var spinner = new SpinWait(); Volatile.Read(ref unfinished) > 0; )
            spinner.SpinOnce(sleep1Threshold: -1);
    }

    public void Execute()
    {
        while (waiting.TryDequeue(out var job))
        {
            job.Band.Repaint(job.Picture);
            Interlocked.Decrement(ref unfinished);
        }
    }
}
