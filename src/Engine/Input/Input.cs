namespace Velmora.Engine;

/// <summary>The pointer and the keys as they stand in this frame.</summary>
public static class Input
{
    /// <summary>Where a host puts what the player does.</summary>
    public static InputFeed Feed => World.Get<InputFeed>();

    /// <summary>The fingers that are down, or came up in this frame, oldest first.</summary>
    public static IReadOnlyList<Touch> Touches => Feed.Touches;

    /// <summary>Where the mouse is, held or not.</summary>
    public static Vector2 MousePosition => Feed.MousePosition;

    /// <summary>Notches turned in this frame; positive y is away from the player.</summary>
    public static Vector2 Wheel => Feed.Wheel;

    /// <summary>The keys that went down in this frame, in order.</summary>
    public static IReadOnlyList<Key> PressedKeys => Feed.PressedKeys;

    public static string TypedText => Feed.TypedText;

    /// <summary>Set by a text field while it has the caret, so that the host delivers text and shortcuts stand back.</summary>
    public static bool IsTyping
    {
        get => Feed.IsTyping;
        set => Feed.IsTyping = value;
    }

    /// <summary>For the back key and shortcuts: never true of a key that was typed into a field.</summary>
    public static bool WasReleased(Key key) => Feed.ReleasedKeys.Contains(key);

    internal static void BeginFrame() => Feed.BeginFrame();
}
