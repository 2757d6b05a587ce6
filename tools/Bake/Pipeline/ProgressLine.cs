using System.Diagnostics;

namespace Velmora.Bake;

/// <summary>Shows that a long bake is getting on: a line every two seconds, and so none from a short one.</summary>
internal sealed class ProgressLine
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    private readonly Stopwatch silence = Stopwatch.StartNew();
    private int baked;

    public void Report(string job)
    {
        lock (silence)
        {
            baked++;
            if (silence.Elapsed < Interval)
                return;

            Console.WriteLine($"Bake: {baked} baked so far ({job})");
            silence.Restart();
        }
    }
}
