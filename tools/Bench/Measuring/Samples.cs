namespace Velmora.Bench;

/// <summary>Measurements of one thing, summed up.</summary>
internal sealed class Samples(IEnumerable<double> measured)
{
    private readonly double[] sorted = [.. measured.Order()];

    public double Median => sorted[sorted.Length / 2];
    public double Percentile95 => sorted[sorted.Length * 95 / 100];
    public double Worst => sorted[^1];

    /// <summary>How many milliseconds something takes by the wall clock.</summary>
    public static double Time(Action work)
    {
        var began = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }
}
