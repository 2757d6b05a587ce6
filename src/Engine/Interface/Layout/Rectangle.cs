namespace Velmora.Engine;

/// <summary>
/// An object's place in the interface: anchors in the parent's box, a pivot and a size, in layout units with y up.
/// It drives the object's local position, and follows when something else moves the object.
/// </summary>
public sealed class Rectangle : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchoredPosition;
    private Vector2 anchorPoint;
    private Vector2 written;
    private bool inSlot;

    /// <summary>From (0, 0), the parent's bottom-left corner, to (1, 1). Anchors that lie apart stretch the rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;
    public Vector2 AnchorMax { get; set; } = Middle;
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>Added to the span between the anchors.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Takes the width that the object's label or layout asks for.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>Takes the height that the object's label or layout asks for.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>The least size that fitting gives.</summary>
    public Vector2 MinSize { get; set; }
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>Its share of the room that is left over in a row or column.</summary>
    public float Grow { get; set; }

    /// <summary>Placed by its anchors even when the parent has a layout.</summary>
    public bool Floats { get; set; }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowObject();
            return anchoredPosition;
        }
        set
        {
            anchoredPosition = value;
            MoveObject();
        }
    }

    /// <summary>The outline in the object's own space, as last laid out: once a frame, or by <see cref="Refresh"/>.</summary>
    public Rect Box { get; private set; }

    /// <summary>The middle, in play-area pixels.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            Refresh();
            return ToScreen(Box.Center);
        }
    }

    internal bool StretchesX => AnchorMin.X != AnchorMax.X;
    internal bool StretchesY => AnchorMin.Y != AnchorMax.Y;

    private Rect ParentBox =>
        Object.Parent?.Find<Rectangle>()?.Box ?? (IsRootCanvas ? new Rect(default, PlayArea.LayoutSize) : default);

    private bool IsRootCanvas => Object.Find<Canvas>() is not null && Object.Parent?.FindAbove<Canvas>() is null;

    /// <summary>Covers the parent, less a margin on every side.</summary>
    public void Stretch(float inset = 0) =>
        (AnchorMin, AnchorMax, Size, AnchoredPosition) = (
            Vector2.Zero,
            Vector2.One,
            new(-2 * inset),
            (Vector2.One - 2 * Pivot) * inset
        );

    /// <summary>Puts both anchors and the pivot at one point.</summary>
    public void Pin(Vector2 point) => AnchorMin = AnchorMax = Pivot = point;

    /// <summary>Lays out the tree that this is part of now, instead of at the end of the frame.</summary>
    public void Refresh()
    {
        var top = this;
        for (var above = Object.Parent; above is not null; above = above.Parent)
            top = above.Find<Rectangle>() ?? top;

        top.LayOut();
        if (top != this && !Object.ActiveInHierarchy && !inSlot)
            LayOut();
    }

    /// <summary>Bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Refresh();
        corners[0] = Object.ToWorldPoint(new(Box.Min, 0));
        corners[1] = Object.ToWorldPoint(new(Box.X, Box.Max.Y, 0));
        corners[2] = Object.ToWorldPoint(new(Box.Max, 0));
        corners[3] = Object.ToWorldPoint(new(Box.Max.X, Box.Y, 0));
    }

    public Vector2 ToScreen(Vector2 local) => Canvas.WorldToScreen(Object.ToWorldPoint(new(local, 0)));

    /// <summary>Not a number while the object is scaled to nothing or seen edge-on, so that no box contains it.</summary>
    public Vector2 FromScreen(Vector2 screen)
    {
        Matrix3x2.Invert(Canvas.Flatten(Object.LocalToWorld), out var toLocal);
        return Vector2.Transform(Canvas.ScreenToWorld(screen).XY, toLocal);
    }

    protected internal override void OnParentChanged()
    {
        inSlot = false;
        anchorPoint = AnchorPointIn(ParentBox);
        FollowObject();
        MoveObject();
    }

    internal void LayOut()
    {
        // A canvas always covers the play area, wherever a pool or a plain parent has put its object.
        if (IsRootCanvas)
            Stretch();
        PlaceByAnchors(ParentBox);
    }

    internal float PreferredWidth() =>
        FitsWidth && Object.Find<IMeasurable>() is { } content
            ? Math.Clamp(content.MeasureWidth(), MinSize.X, MaxWidth)
            : MathF.Max(Size.X, 0);

    internal float PreferredHeight(float width) =>
        FitsHeight && Object.Find<IMeasurable>() is { } content
            ? MathF.Max(content.MeasureHeight(width), MinSize.Y)
            : MathF.Max(Size.Y, 0);

    internal void PlaceInSlot(Rect slot)
    {
        (inSlot, anchorPoint) = (true, slot.Min + slot.Size * Pivot);
        Settle(slot.Size);
    }

    private void PlaceByAnchors(Rect parent)
    {
        FollowObject();
        (inSlot, anchorPoint) = (false, AnchorPointIn(parent));

        var spanned = (AnchorMax - AnchorMin) * parent.Size + Size;
        var width = FitsWidth ? PreferredWidth() : spanned.X;
        Settle(new(width, FitsHeight ? PreferredHeight(width) : spanned.Y));
    }

    private void Settle(Vector2 size)
    {
        size = Vector2.Max(size, Vector2.Zero);
        Box = new(-Pivot * size, size);
        MoveObject();

        var layout = Object.Find<Layout>();
        layout?.Arrange(Box);
        PlaceChildren(Object, Box, floatersOnly: layout is not null);
    }

    private static void PlaceChildren(SceneObject parent, Rect box, bool floatersOnly)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.Active)
                continue;

            if (child.Find<Rectangle>() is not { } rectangle)
                PlaceChildren(child, default, floatersOnly: false);
            else if (rectangle.Floats || !floatersOnly)
                rectangle.PlaceByAnchors(box);
        }
    }

    private Vector2 AnchorPointIn(Rect parent) =>
        parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private void FollowObject()
    {
        if (Object is null || inSlot || Object.LocalPosition.XY == written)
            return;

        written = Object.LocalPosition.XY;
        anchoredPosition = written - anchorPoint;
    }

    private void MoveObject()
    {
        if (Object is null)
            return;

        written = anchorPoint + (inSlot ? default : anchoredPosition);
        Object.LocalPosition = new(written, Object.LocalPosition.Z);
    }
}
