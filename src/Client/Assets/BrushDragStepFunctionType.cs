namespace Velmora.Client;

/// <summary>What measures the way from one stamp of a dragged brush to the next.</summary>
public enum BrushDragStepFunctionType
{
    Time,
    ScreenPathLength,
    WorldDistanceToLastDrawPoint,
}
