namespace Velmora.Engine;

/// <summary>The time of the current frame, in seconds.</summary>
public static class Frame
{
    /// <summary>A stall longer than this is not caught up.</summary>
    private const float LongestDelta = 1 / 3f;

    private static double time;
    private static double realTime;

    public static int Count { get; private set; }

    /// <summary>Game time since the last frame: scaled, and zero while paused.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }
    public static float TimeScale { get; set; } = 1;

    /// <summary>Game time since the start.</summary>
    public static float Time => (float)time;

    /// <summary>Time since the start, pauses and stalls included.</summary>
    public static float RealTime => (float)realTime;

    internal static void Advance(float seconds, bool paused)
    {
        Count++;
        UnscaledDelta = paused ? 0 : MathF.Min(seconds, LongestDelta);
        Delta = UnscaledDelta * TimeScale;
        time += Delta;
        realTime += seconds;
    }

    internal static void Reset() => (Count, Delta, UnscaledDelta, TimeScale, time, realTime) = (0, 0, 0, 1, 0, 0);
}
