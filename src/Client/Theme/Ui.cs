namespace Velmora.Client;

/// <summary>
/// The stock pieces that templates are made of. Each call makes an inert object, which <see cref="Placing"/>,
/// <see cref="Styling"/> and <see cref="Wiring"/> then adjust. This file has the containers.
/// </summary>
public static partial class Ui
{
    /// <summary>The root of a view. Its name and a label's name make that label's key in the text table.</summary>
    public static SceneObject Screen(string name, params IEnumerable<SceneObject> children) =>
        Box(name, children).With(new Canvas());

    /// <summary>Covers its parent until it is given a size, and lets its children place themselves.</summary>
    public static SceneObject Box(string name, params IEnumerable<SceneObject> children) =>
        Piece(name).Wide().Tall().Holding(children);

    /// <summary>As large as its children, which stand one under the other.</summary>
    public static SceneObject Column(float spacing, params IEnumerable<SceneObject> children) =>
        Piece("Column").Arranging(new ColumnLayout { Spacing = spacing }).Holding(children);

    /// <summary>As large as its children, which stand side by side.</summary>
    public static SceneObject Row(float spacing, params IEnumerable<SceneObject> children) =>
        Piece("Row").Arranging(new RowLayout { Spacing = spacing }).Holding(children);

    public static SceneObject Grid(
        int columns,
        Vector2 cell,
        float spacing,
        params IEnumerable<SceneObject> children
    ) =>
        Piece("Grid")
            .Arranging(
                new GridLayout
                {
                    Columns = columns,
                    Cell = cell,
                    Spacing = spacing,
                }
            )
            .Holding(children);

    /// <summary>Pushes its neighbours in a row or column apart as far as they go.</summary>
    public static SceneObject Spring() => Piece("Spring").Growing();

    public static SceneObject Gap(float length) => Piece("Gap").Sized(length);

    /// <summary>A column named "Content" that scrolls up and down. The area covers its parent until it is placed.</summary>
    public static SceneObject ScrollArea(
        string name,
        float spacing,
        Edges padding,
        params IEnumerable<SceneObject> children
    ) => Viewport(name, Column(spacing, children).Padded(padding));

    /// <summary>A scroll area of rows that are recycled. The row carries a <see cref="RecyclingRow"/>.</summary>
    public static SceneObject RowList(string name, float rowHeight, Edges padding, SceneObject row) =>
        Viewport(name, Piece("Content").Holding(row.Hidden()))
            .With(
                new RecyclingList
                {
                    RowTemplate = row.Get<RecyclingRow>(),
                    RowHeight = rowHeight,
                    Padding = padding,
                }
            );

    /// <summary>Adds a thin bar along a scroll area's right edge.</summary>
    public static SceneObject WithScrollBar(this SceneObject area)
    {
        var bar = new ScrollBar
        {
            View = area.Get<ScrollView>(),
            IsVertical = true,
            HitMargin = 20,
        };
        var handle = Capsule("Handle", Palette.Wood.WithAlpha(0.7f)).Filling();
        bar.Handle = handle.Get<Rectangle>();
        return area.Holding(Piece("ScrollBar").Width(14).Tall(16).At(Pin.Right, -16).With(bar).Holding(handle));
    }

    /// <summary>An empty rectangle without a size, in the middle of its parent.</summary>
    public static SceneObject Piece(string name) =>
        new SceneObject(name) { Layer = Canvas.InterfaceLayer }.With(new Rectangle());

    private static SceneObject Arranging(this SceneObject item, Layout layout) =>
        item.With(layout).Set<Rectangle>(box => box.FitsWidth = box.FitsHeight = true);

    private static SceneObject Viewport(string name, SceneObject content) =>
        Piece(name)
            .Pivoted(Pin.Top)
            .Wide()
            .Tall()
            .Masked()
            .With(new ScrollView { Content = content.Get<Rectangle>() })
            .Holding(content.Named("Content").Wide().Against(Pin.Top));
}
