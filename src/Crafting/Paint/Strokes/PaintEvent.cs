namespace Velmora.Crafting;

/// <summary>The notices of a stroke, whether it paints or cleans.</summary>
public enum PaintEvent
{
    PaintConfigured,

    /// <summary>With the point that was hit.</summary>
    StartDrawing,
    FinishDrawing,

    /// <summary>The stroke goes on, but this move missed the model.</summary>
    DrawingOutsideModel,

    /// <summary>With the point, the brush's colour, its <see cref="BrushData"/>, and the pointer's move in x and in y.</summary>
    DrawOnPoint,

    /// <summary>Enough is painted for the player to finish.</summary>
    ReadyToFinish,

    /// <summary>A finger that started no stroke was lifted.</summary>
    OnFinishRotateModel,
}
