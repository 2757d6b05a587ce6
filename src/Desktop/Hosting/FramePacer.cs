using System.Diagnostics;

namespace Velmora.Desktop;

/// <summary>Spaces frames evenly by sleeping, whatever the monitor's own rate.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double due;
    private double lastFrame;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last one.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        var period = 1.0 / framesPerSecond;
        var now = clock.Elapsed.TotalSeconds;

        // Being a little late is made up for, which keeps the average exact; a stall is not.
        due = now - due > 2 * period ? now : due + period;
        if (due > now)
            SDL.SDL3.SDL_DelayNS((ulong)((due - now) * 1e9));

        now = clock.Elapsed.TotalSeconds;
        var elapsed = now - lastFrame;
        lastFrame = now;
        return (float)elapsed;
    }
}
