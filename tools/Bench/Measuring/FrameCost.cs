namespace Velmora.Bench;

/// <summary>What one frame took. Times are in milliseconds.</summary>
/// <param name="Whole">By the wall clock, until the rasteriser has finished the picture.</param>
/// <param name="Work">The part of that which is not drawing.</param>
/// <param name="Processor">The time of all threads together.</param>
/// <param name="Bytes">Allocated by the main thread.</param>
internal readonly record struct FrameCost(double Whole, double Work, double Processor, long Bytes);
