namespace Velmora.Engine;

/// <summary>A finger or the held mouse, from its press to its release. Positions are in play-area pixels.</summary>
public sealed class PointerEvent
{
    public int FingerId { get; internal init; }
    public Vector2 PressPosition { get; internal init; }
    public Vector2 Position { get; internal set; }

    /// <summary>The best hit that the filters let through in this frame.</summary>
    public SceneObject? Over { get; internal set; }

    public Vector2 Travel => Position - PressPosition;

    internal SceneObject? PressedOn { get; set; }
    internal IPressHandler? Press { get; set; }
    internal IClickHandler? Click { get; set; }
    internal IDragHandler? Drag { get; set; }
}
