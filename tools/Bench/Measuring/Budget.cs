namespace Velmora.Bench;

/// <summary>What the game may take: a Release build at 540x960, on a software renderer with 8 cores.</summary>
internal static class Budget
{
    public const double MedianFrameMs = 8;
    public const double FrameMs = 16.7;
    public const double MedianWorkMs = 1;
    public const double IdleFrameBytes = 1024;

    public const double StartMs = 2000;
    public const double ClickToRunMs = 300;
    public const double ModelLoadMs = 50;
    public const double PreviewStallMs = 50;
    public const double SurfaceSetUpMs = 150;
    public const double BrushMarkMs = 2;

    public const double MemoryMiB = 400;
    public const double MemoryGrowthPercent = 5;
    public const double MinimisedPercentOfCore = 3;
}
