namespace Velmora.Client;

// Labels. All of them shrink when they are given a box that is too small for their text.
public static partial class Ui
{
    /// <summary>Running text: as wide as its column, and as tall as its lines.</summary>
    public static SceneObject Text(string name) =>
        Lettering(name, Typography.Regular, Typography.Body, Palette.Ink).Wide();

    /// <summary>Small print.</summary>
    public static SceneObject Note(string name) => Text(name).TextSize(Typography.Small).Colored(Palette.FadedInk);

    /// <summary>The heading of a card.</summary>
    public static SceneObject Title(string name) =>
        Lettering(name, Typography.Bold, Typography.Title, Palette.Berry).Wide();

    /// <summary>One bold line, as wide as it needs: a number, a name.</summary>
    public static SceneObject Caption(string name, float size = Typography.Body) =>
        Lettering(name, Typography.Bold, size, Palette.Ink).Snug().Set<Label>(label => label.Wraps = false);

    /// <summary>A white caption with a dark outline, which can be read on any background.</summary>
    public static SceneObject OutlinedCaption(string name, float size = Typography.Body) =>
        Caption(name, size).Colored(Color.White).Outlined(Palette.Ink, size / 9);

    /// <summary>Big gold letters with a thick outline, for praise and for titles that stand over the scene.</summary>
    public static SceneObject Headline(string name, float size = Typography.Headline) =>
        Caption(name, size)
            .Snug(maxWidth: 960)
            .Colored(Palette.Sunshine)
            .Outlined(Palette.DarkWood, size / 9)
            .Raised(Palette.Ink, size / 15);

    private static SceneObject Lettering(string name, Font font, float size, Color color) =>
        Piece(name)
            .With(
                new Label
                {
                    Font = font,
                    Size = size,
                    MinSize = Typography.Smallest,
                    Color = color,
                }
            )
            .Set<Rectangle>(box => box.FitsHeight = true);
}
