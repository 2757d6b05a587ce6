namespace Velmora.Engine;

/// <summary>The 9:16 part of the window that the game sees as its screen, in pixels from the bottom-left corner.</summary>
public sealed class PlayArea
{
    /// <summary>The size that the interface is laid out at, whatever the size in pixels.</summary>
    public static readonly Vector2 LayoutSize = new(1080, 1920);

    private int width = 540;
    private int height = 960;
    private Action? resized;

    public static event Action? Resized
    {
        add => Current.resized += value;
        remove => Current.resized -= value;
    }

    public static int Width => Current.width;
    public static int Height => Current.height;
    public static Vector2 Size => new(Width, Height);
    public static float PixelsPerLayoutUnit => Height / LayoutSize.Y;

    private static PlayArea Current => World.Get<PlayArea>();

    /// <summary>For hosts.</summary>
    public static void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;

        (Current.width, Current.height) = (width, height);
        foreach (var listener in Delegate.EnumerateInvocationList(Current.resized))
            EngineLog.Guard(listener);
    }
}
