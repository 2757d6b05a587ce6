namespace Velmora.Engine;

/// <summary>
/// The root of a piece of interface. Its world is the play area in layout units, so that one world position is one
/// place on the screen whichever canvas it is on.
/// </summary>
public sealed class Canvas : Element
{
    /// <summary>The <see cref="SceneObject.Layer"/> of interface objects.</summary>
    public const int InterfaceLayer = 5;

    /// <summary>Higher is drawn later and hit first. A canvas inside another is drawn in its place there.</summary>
    public int SortingOrder { get; set; }

    private static Vector2 PixelsPerUnit => PlayArea.Size / PlayArea.LayoutSize;

    private bool IsRoot => Object.Parent?.FindAbove<Canvas>() is null;

    public static Vector2 WorldToScreen(Vector3 world) => world.XY * PixelsPerUnit;

    public static Vector3 ScreenToWorld(Vector2 screen) => new(screen / PixelsPerUnit, 0);

    // Children that are measured before the first frame need the canvas's rectangle to be there already.
    protected override void OnCreate() => Object.GetOrAdd<Rectangle>();

    protected internal override void OnBeforeDraw()
    {
        if (IsRoot)
            Rectangle.LayOut();
    }

    /// <summary>The interface is seen straight on: depth is dropped, and a turn about x or y foreshortens.</summary>
    internal static Matrix3x2 Flatten(in Matrix4x4 pose) =>
        new(pose.M11, pose.M12, pose.M21, pose.M22, pose.M41, pose.M42);

    /// <summary>The canvases that are inside no other, lowest first; equal ones in the order they were enabled.</summary>
    internal static void Collect(List<Canvas> sorted)
    {
        sorted.Clear();
        var running = World.Running<Canvas>();
        for (var i = 0; i < running.Count; i++)
        {
            var canvas = running[i];
            if (!canvas.IsRoot)
                continue;

            var place = sorted.Count;
            while (place > 0 && sorted[place - 1].SortingOrder > canvas.SortingOrder)
                place--;
            sorted.Insert(place, canvas);
        }
    }
}
