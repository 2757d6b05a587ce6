namespace Velmora.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger in one frame, in play-area pixels. The left mouse button is a finger too.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    public const int MouseFingerId = 0;

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
