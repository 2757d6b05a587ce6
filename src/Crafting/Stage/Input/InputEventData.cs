namespace Velmora.Crafting;

/// <summary>The details of an <see cref="InputEvent"/>. One record serves all events: copy what you keep.</summary>
public sealed class InputEventData
{
    /// <summary>In pixels of the screen.</summary>
    public Vector2 Pos0 { get; private set; }

    /// <summary>For a move, in drag units, which are the same on every screen; for a swipe, pixels back to its start.</summary>
    public float DtX { get; private set; }
    public float DtY { get; private set; }

    public InputEventData Set(Vector2 pos0, float dtX = 0, float dtY = 0)
    {
        (Pos0, DtX, DtY) = (pos0, dtX, dtY);
        return this;
    }

    public override string ToString() => $"Pos0: {Pos0}, DtX: {DtX}, DtY: {DtY}";
}
