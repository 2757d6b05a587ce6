namespace Velmora.Engine;

/// <summary>A component that puts its object in the pointer's way.</summary>
public interface IHitArea
{
    bool IsHitAt(Vector2 local);
}

/// <summary>Every event goes to the nearest enabled handler of its kind, on the object that was hit or above it.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Follows every press, wherever and however it ends.</summary>
    void OnPointerUp(PointerEvent pointer) { }
}

/// <summary>Hears of a press and a release on its object with no drag between them.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Follows a held pointer that has moved some way, until it lets go.</summary>
public interface IDragHandler
{
    /// <summary>False passes the drag on to the next handler above.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <summary>Positive y scrolls up.</summary>
    void OnWheel(Vector2 notches);
}
