namespace Velmora.Crafting;

/// <summary>The details of an <see cref="InputEvent"/>. One record serves all events: copy what you keep.</summary>
public sealed class InputEventData
{
    /// <summary>In pixels of the screen.</summary>
    public Vector2 Pos0 { get; private set; }

    /// <summary>For a move, in drag units, which are the same on every screen; for a swipe, pixels back to its start.</summary>
    public float DtX { get; private set; }
    public float DtY { get; private set; }

    // For two fingers, the wheel and the mouse buttons. The scene's input follows one finger, and leaves these blank.
    public Vector2 Pos1 { get; private set; }
    public float ScrollDt { get; private set; }
    public Vector2 CenterPos { get; private set; }
    public float TouchDistanceDt { get; private set; }
    public float TouchAngleDt { get; private set; }
    public bool LeftBtnHold { get; private set; }
    public bool RightBtnHold { get; private set; }

    /// <summary>Assigns every field, so that nothing is left of the last event.</summary>
    public InputEventData Set(
        Vector2 pos0,
        Vector2 pos1 = default,
        float dtX = 0,
        float dtY = 0,
        float scrollDt = 0,
        Vector2 centerPos = default,
        float touchDistanceDt = 0,
        float touchAngleDt = 0,
        bool leftBtnHold = false,
        bool rightBtnHold = false
    )
    {
        (Pos0, Pos1, DtX, DtY, ScrollDt) = (pos0, pos1, dtX, dtY, scrollDt);
        (CenterPos, TouchDistanceDt, TouchAngleDt) = (centerPos, touchDistanceDt, touchAngleDt);
        (LeftBtnHold, RightBtnHold) = (leftBtnHold, rightBtnHold);
        return this;
    }

    public override string ToString() =>
        $"Pos0: {Pos0}, Pos1: {Pos1}, DtX: {DtX}, DtY: {DtY}, ScrollDt: {ScrollDt}, CenterPos: {CenterPos}, "
        + $"TouchDistanceDt: {TouchDistanceDt}, TouchAngleDt: {TouchAngleDt}, "
        + $"LeftBtnHold: {LeftBtnHold}, RightBtnHold: {RightBtnHold}";
}
