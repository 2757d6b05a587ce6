/*
 * Measures and places children for the Rectangle on the same object, which asks for sizes when it
 * fits its content and calls Arrange once its own box is settled. Subclasses see only the space
 * inside the padding.
 */
namespace Velmora.Engine;

/// <summary>Places an object's children. Inactive ones and those that float take no room.</summary>
public abstract class Layout : Component, IMeasurable
{
    /// <summary>
    /// Refilled by each measuring or arranging call, so a subclass must not keep it. Nested layouts
    /// each have their own.
    /// </summary>
    [NotCloned]
    private readonly List<Rectangle> items = [];

    public Edges Padding { get; set; }
    public float Spacing { get; set; }
    public Align Horizontal { get; set; } = Align.Center;
    public Align Vertical { get; set; } = Align.Center;

    public float MeasureWidth() => ContentWidth(Items()) + Padding.Horizontal;

    /// <summary>
    /// Padding comes off the width first, because the height of wrapped content depends on it.
    /// </summary>
    public float MeasureHeight(float width) => ContentHeight(Items(), width - Padding.Horizontal) + Padding.Vertical;

    internal void Arrange(Rect box) => Arrange(Items(), Padding.Inside(box));

    private protected abstract float ContentWidth(List<Rectangle> items);

    private protected abstract float ContentHeight(List<Rectangle> items, float width);

    private protected abstract void Arrange(List<Rectangle> items, Rect area);

    private protected float Gaps(int count) => Math.Max(count - 1, 0) * Spacing;

    /// <summary>The room that each unit of <see cref="Rectangle.Grow"/> gets; 0 when nothing grows.</summary>
    private protected static float RoomPerShare(List<Rectangle> items, float spare)
    {
        var shares = 0f;
        foreach (var item in items)
            shares += item.Grow;
        // Spare room of 90 with Grow 1 and 2 gives 30 a share. Negative spare gives a negative
        // share, which shrinks the growing items.
        return shares > 0 ? spare / shares : 0;
    }

    private List<Rectangle> Items()
    {
        items.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
            if (Object.Children[i] is { Active: true } child && child.Find<Rectangle>() is { Floats: false } item)
                items.Add(item);
        return items;
    }
}
