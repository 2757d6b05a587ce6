namespace Velmora.Engine;

/// <summary>
/// Turns a host's events into frames. A finger shows one phase a frame and the rest waits its turn, so a click that
/// is over within one frame still gives its press and then its release.
/// </summary>
public sealed class InputFeed
{
    private readonly Queue<Touch> pendingTouches = [];
    private readonly List<(Key Key, bool Down)> pendingKeys = [];
    private readonly Dictionary<int, Vector2> held = [];
    private readonly HashSet<Key> typedKeys = [];
    private Vector2 pendingWheel;
    private string pendingText = "";

    internal List<Touch> Touches { get; } = [];
    internal List<Key> PressedKeys { get; } = [];
    internal List<Key> ReleasedKeys { get; } = [];
    internal Vector2 MousePosition { get; private set; } = new(-1, -1);
    internal Vector2 Wheel { get; private set; }
    internal string TypedText { get; private set; } = "";
    internal bool IsTyping { get; set; }

    /// <summary>Whether the window is the active one. A press says so too: without a window manager nothing else does.</summary>
    public bool HasFocus { get; set; } = true;

    public void Press(Vector2 position, int fingerId = Touch.MouseFingerId)
    {
        HasFocus = true;
        Track(position, fingerId);
        if (held.TryAdd(fingerId, position))
            pendingTouches.Enqueue(new(fingerId, TouchPhase.Began, position));
    }

    public void Move(Vector2 position, int fingerId = Touch.MouseFingerId)
    {
        Track(position, fingerId);
        if (held.TryGetValue(fingerId, out var last) && last != position)
        {
            held[fingerId] = position;
            pendingTouches.Enqueue(new(fingerId, TouchPhase.Moved, position));
        }
    }

    public void Release(Vector2 position, int fingerId = Touch.MouseFingerId)
    {
        Move(position, fingerId);
        if (held.Remove(fingerId))
            pendingTouches.Enqueue(new(fingerId, TouchPhase.Ended, position));
    }

    /// <summary>Ends every drag without a click, as when the window loses focus.</summary>
    public void CancelTouches()
    {
        foreach (var (fingerId, position) in held)
            pendingTouches.Enqueue(new(fingerId, TouchPhase.Canceled, position));
        held.Clear();
    }

    public void TurnWheel(Vector2 notches) => pendingWheel += notches;

    public void PressKey(Key key) => pendingKeys.Add((key, true));

    public void ReleaseKey(Key key) => pendingKeys.Add((key, false));

    public void Type(string text) => pendingText += text;

    internal void BeginFrame()
    {
        Touches.RemoveAll(touch => touch.IsOver);
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
        while (pendingTouches.TryPeek(out var next) && TryApply(next))
            pendingTouches.Dequeue();

        PressedKeys.Clear();
        ReleasedKeys.Clear();
        foreach (var (key, down) in pendingKeys)
            ApplyKey(key, down);
        pendingKeys.Clear();

        (Wheel, pendingWheel) = (pendingWheel, default);
        (TypedText, pendingText) = (pendingText, "");
    }

    // A key that goes down in a text field is the field's until it comes up, even if it has ended the edit by then.
    private void ApplyKey(Key key, bool down)
    {
        if (down)
        {
            PressedKeys.Add(key);
            if (IsTyping)
                typedKeys.Add(key);
        }
        else if (!typedKeys.Remove(key))
            ReleasedKeys.Add(key);
    }

    private bool TryApply(Touch next)
    {
        var index = Touches.Count - 1;
        while (index >= 0 && Touches[index].FingerId != next.FingerId)
            index--;
        if (index < 0)
        {
            Touches.Add(next);
            return true;
        }

        var current = Touches[index];
        var movesOn = current.Phase == TouchPhase.Moved && next.Phase == TouchPhase.Moved;
        if (current.Phase != TouchPhase.Stationary && !movesOn)
            return false;

        Touches[index] = next with { Delta = current.Delta + next.Position - current.Position };
        return true;
    }

    private void Track(Vector2 position, int fingerId)
    {
        if (fingerId == Touch.MouseFingerId)
            MousePosition = position;
    }
}
