namespace Velmora.Crafting;

/// <summary>The thresholds that tell gestures apart. Times are in seconds.</summary>
public sealed class InputSettings
{
    public float MaxDoubleTapInterval { get; init; } = 0.18f;
    public bool IgnoreIfStartedOverGui { get; init; } = true;
    public float SwipeTimeThreshold { get; init; } = 0.3f;

    /// <summary>Pixels.</summary>
    public float SwipeThreshold { get; init; } = 50;

    /// <summary>Drag units to one unit of the world, as the reference camera shows it.</summary>
    public float TargetPxDensity { get; init; } = 108;
}
