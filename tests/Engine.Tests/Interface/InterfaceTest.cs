/*
 * Builds the stage that the interface tests derive from: the host is created by its property
 * initialiser, so the constructor can already add a canvas of order 0 to its scene. xUnit makes a
 * new instance for each test and disposes it afterwards, so no scene or input carries over. The
 * helpers build boxes and labels in layout units, while Middle gives the screen point that pointer
 * calls take.
 */
namespace Velmora.Engine.Tests;

/// <summary>A windowless host with one canvas and the input module, at two layout units to the pixel.</summary>
public abstract class InterfaceTest : IDisposable
{
    private static readonly Font Fredoka = Font.FromFile(Path.Combine(AppContext.BaseDirectory, "Fredoka-Medium.ttf"))!;

    protected InterfaceTest()
    {
        Screen = NewCanvas(0);
        Module = Screen.Add<FilteredInputModule>();
    }

    protected WindowlessHost Host { get; } = new();
    protected SceneObject Screen { get; }
    protected FilteredInputModule Module { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject Box(SceneObject parent, float width, float height, float x = 0, float y = 0)
    {
        var box = parent.AddChild("Box");
        box.Add(new Rectangle { Size = new(width, height), AnchoredPosition = new(x, y) });
        return box;
    }

    protected static Label NewLabel(SceneObject box, string text) => box.Add(new Label { Font = Fredoka, Text = text });

    protected static Vector2 Middle(SceneObject box) => box.Get<Rectangle>().ScreenCenter;

    /// <summary>
    /// Takes two opposite world corners as minimum and maximum, which describes the box only while
    /// it is not rotated.
    /// </summary>
    protected static Rect WorldBox(SceneObject box)
    {
        var corners = new Vector3[4];
        box.Get<Rectangle>().GetWorldCorners(corners);
        return Rect.FromMinMax(corners[0].XY, corners[2].XY);
    }

    protected SceneObject NewCanvas(int order)
    {
        var root = new SceneObject("Canvas");
        root.Add(new Canvas { SortingOrder = order }).Rectangle.Refresh();
        Host.Scene.Add(root);
        return root;
    }

    /// <summary>A masked view 600 units square in the middle of the screen.</summary>
    protected ScrollView NewScrollView(float contentHeight)
    {
        var view = Box(Screen, 600, 600);
        var content = Box(view, 600, contentHeight).Get<Rectangle>();
        // Hung by its top middle, the content runs down out of the view as it gets taller, so
        // scrolling starts at its top.
        content.Pin(new(0.5f, 1));
        view.Add<Mask>();
        return view.Add(new ScrollView { Content = content });
    }
}
