namespace Velmora.Crafting;

/// <summary>Which axis a sideways drag turns the view about.</summary>
public enum ControlMode
{
    /// <summary>The view's own up axis, as it changes.</summary>
    UnlockZAxis,

    /// <summary>The view's up axis as it was when the finger came down.</summary>
    LockZAxisOnTouchDown,

    /// <summary>The model's up axis, with the pitch limited.</summary>
    LockZAxisAlways,

    /// <summary>The model's up axis; the view may go over the top.</summary>
    LockZAxisAlwaysUnblocked,
}
