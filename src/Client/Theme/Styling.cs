namespace Velmora.Client;

/// <summary>The words that change how a shape, an icon or a text looks.</summary>
public static class Styling
{
    extension(SceneObject item)
    {
        public SceneObject Colored(Color color) => item.Set<Graphic>(graphic => graphic.Color = color);

        /// <summary>Fills it from its own colour to another.</summary>
        public SceneObject Shaded(Color end, Gradient way = Gradient.Down) =>
            item.Set<FilledGraphic>(shape => (shape.EndColor, shape.Gradient) = (end, way));

        /// <summary>A border for a shape or an icon, an outline for a text.</summary>
        public SceneObject Outlined(Color color, float width) =>
            item.Find<FilledGraphic>() is null
                ? item.Set<Label>(label => (label.OutlineColor, label.OutlineWidth) = (color, width))
                : item.Set<FilledGraphic>(shape => (shape.BorderColor, shape.BorderWidth) = (color, width));

        /// <summary>A hard edge underneath, which gives it thickness.</summary>
        public SceneObject Raised(Color edge, float thickness) =>
            item.Find<FilledGraphic>() is null
                ? item.Set<Label>(label => (label.ShadowColor, label.ShadowDrop) = (edge, thickness))
                : item.Set<FilledGraphic>(shape => (shape.ShadowColor, shape.ShadowDrop) = (edge, thickness));

        /// <summary>A soft shadow under a shape, in place of a raised edge.</summary>
        public SceneObject Shadowed(float blur = 20, float drop = 10) =>
            item.Raised(Palette.Shadow, drop).Set<Shape>(shape => shape.ShadowBlur = blur);

        /// <summary>Has a picture cover its whole rectangle, with the corners rounded off.</summary>
        public SceneObject Cropped(float radius) =>
            item.Set<Image>(image => (image.Fit, image.Radius) = (ImageFit.Cover, radius));

        public SceneObject TextSize(float size) => item.Set<Label>(label => label.Size = size);

        /// <summary>A fixed text. Most labels get theirs from the text table, by their name.</summary>
        public SceneObject Saying(string text) => item.Set<Label>(label => label.Text = text);
    }
}
