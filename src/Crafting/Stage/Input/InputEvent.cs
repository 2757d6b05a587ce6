namespace Velmora.Crafting;

/// <summary>What a finger does on the scene.</summary>
public enum InputEvent
{
    OnMouseDown,
    OnMouseUp,
    OnMouseMove,
    OnDoubleTap,

    // Only one finger is followed, so these two never come.
    OnTwoFingerMove,
    OnScroll,

    /// <summary>No second touch followed the last one in time, whether or not the finger is still down.</summary>
    OnCertainTap,
    OnSwipeX,
    OnSwipeY,
}
