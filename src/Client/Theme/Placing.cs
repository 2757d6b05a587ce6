namespace Velmora.Client;

/// <summary>The words that size and place a piece of a template. Lengths are layout units, and y is up.</summary>
public static class Placing
{
    extension(SceneObject item)
    {
        public SceneObject Sized(float width, float height) => item.Width(width).Height(height);

        public SceneObject Sized(float side) => item.Sized(side, side);

        public SceneObject Width(float width) => item.Fixed(axis: 0, width);

        public SceneObject Height(float height) => item.Fixed(axis: 1, height);

        /// <summary>As wide as its text or children, within limits.</summary>
        public SceneObject Snug(float minWidth = 0, float maxWidth = float.PositiveInfinity) =>
            item.Width(0)
                .Set<Rectangle>(box =>
                    (box.FitsWidth, box.MinSize, box.MaxWidth) = (true, box.MinSize with { X = minWidth }, maxWidth)
                );

        /// <summary>As wide as its parent, or the column it stands in, less a margin at each side.</summary>
        public SceneObject Wide(float margin = 0) => item.Spanning(axis: 0, margin, margin);

        /// <summary>As tall as its parent, or the row it stands in, less a margin at each end.</summary>
        public SceneObject Tall(float margin = 0) => item.Spanning(axis: 1, margin, margin);

        /// <summary>Covers its parent, less a margin, outside any row or column.</summary>
        public SceneObject Filling(Edges margin = default) =>
            item.Spanning(axis: 0, margin.Left, margin.Right)
                .Spanning(axis: 1, margin.Bottom, margin.Top)
                .Set<Rectangle>(box => box.Floats = true);

        /// <summary>Takes the room that is left over in its row or column.</summary>
        public SceneObject Growing(float share = 1) => item.Set<Rectangle>(box => box.Grow = share);

        /// <summary>Puts its middle at a distance from a point of its parent, outside any row or column.</summary>
        public SceneObject At(Vector2 pin, float x = 0, float y = 0) =>
            item.Anchored(axis: 0, pin.X, x).Anchored(axis: 1, pin.Y, y).Set<Rectangle>(box => box.Floats = true);

        /// <summary>Puts it at a point of the illustration that is its parent, measured as in the drawing: y is down.</summary>
        public SceneObject Drawn(float x, float y) => item.At(Pin.TopLeft, x, -y);

        /// <summary>As <c>At</c>, but by its own matching edge or corner, from which it then grows and scales.</summary>
        public SceneObject Against(Vector2 pin, float x = 0, float y = 0) => item.Pivoted(pin).At(pin, x, y);

        /// <summary>The point that it turns and scales about. Say this before placing it.</summary>
        public SceneObject Pivoted(Vector2 pin) => item.Set<Rectangle>(box => box.Pivot = pin);

        /// <summary>Anticlockwise.</summary>
        public SceneObject Tilted(float degrees)
        {
            item.LocalRotation = Rotations.Euler(0, 0, degrees);
            return item;
        }

        public SceneObject Scaled(float scale)
        {
            item.LocalScale = new(scale, scale, 1);
            return item;
        }

        public SceneObject Padded(Edges padding) => item.Set<Layout>(layout => layout.Padding = padding);

        public SceneObject Padded(float horizontal, float vertical) => item.Padded(new Edges(horizontal, vertical));

        /// <summary>Where its children or its lines sit when there is room to spare.</summary>
        public SceneObject Aligned(Align horizontal, Align vertical = Align.Center) =>
            item.Find<Layout>() is null
                ? item.Set<Label>(label => (label.Horizontal, label.Vertical) = (horizontal, vertical))
                : item.Set<Layout>(layout => (layout.Horizontal, layout.Vertical) = (horizontal, vertical));

        private SceneObject Fixed(int axis, float length)
        {
            var box = item.Get<Rectangle>();
            var middle = (box.AnchorMin[axis] + box.AnchorMax[axis]) / 2;
            return item.Measured(axis, middle, middle, length);
        }

        private SceneObject Spanning(int axis, float before, float after)
        {
            var box = item.Measured(axis, 0, 1, -before - after).Get<Rectangle>();
            box.AnchoredPosition = box.AnchoredPosition.WithElement(axis, Scalar.Lerp(before, -after, box.Pivot[axis]));
            return item;
        }

        private SceneObject Measured(int axis, float from, float to, float size)
        {
            var box = item.Get<Rectangle>();
            box.AnchorMin = box.AnchorMin.WithElement(axis, from);
            box.AnchorMax = box.AnchorMax.WithElement(axis, to);
            box.Size = box.Size.WithElement(axis, size);
            box.FitsWidth &= axis != 0;
            box.FitsHeight &= axis != 1;
            return item;
        }

        // An axis that spans the parent goes on doing so.
        private SceneObject Anchored(int axis, float anchor, float distance)
        {
            var box = item.Get<Rectangle>();
            if (box.AnchorMin[axis] != box.AnchorMax[axis])
                return item;

            box.AnchorMin = box.AnchorMin.WithElement(axis, anchor);
            box.AnchorMax = box.AnchorMax.WithElement(axis, anchor);
            box.AnchoredPosition = box.AnchoredPosition.WithElement(axis, distance);
            return item;
        }
    }
}
