namespace Velmora.Client;

// Shapes, icons and sprites.
public static partial class Ui
{
    /// <summary>A rounded box that covers its parent until it is given a size.</summary>
    public static SceneObject Slab(string name, Color color, float radius = 0) =>
        Box(name).With(new Shape { Color = color, Radius = radius });

    /// <summary>A slab with fully round ends.</summary>
    public static SceneObject Capsule(string name, Color color) => Slab(name, color, Shape.Round);

    public static SceneObject Disc(string name, Color color, float size) => Capsule(name, color).Sized(size);

    /// <summary>Light that fades out from its middle.</summary>
    public static SceneObject Glow(string name, Color color, float size) =>
        Disc(name, color, size).Shaded(color.WithAlpha(0), Gradient.Outwards);

    public static SceneObject Icon(string name, Drawing drawing, Color color, float size) =>
        Piece(name).Sized(size).With(new Figure { Drawing = drawing, Color = color });

    /// <summary>A white icon on a coloured disc.</summary>
    public static SceneObject Badge(string name, Drawing drawing, Color color, float size) =>
        Disc(name, color.Lighter(0.15f), size)
            .Shaded(color)
            .Raised(color.Darker(), size / 14)
            .Holding(Icon("Icon", drawing, Color.White, size * 0.58f));

    /// <summary>An image: empty for a view to fill, or showing the sprite at a path under Textures/.</summary>
    public static SceneObject Picture(string name, float width, float height, string? texture = null) =>
        Piece(name)
            .Sized(width, height)
            .With(new Image { Sprite = texture is null ? null : Resources.Sprite($"Textures/{texture}") });

    /// <summary>A character's head and shoulders, cut off straight at the foot. Without an id, a view fills it.</summary>
    public static SceneObject Portrait(float width, string? character = null) =>
        Picture("Portrait", width, width * 600 / 560, character is null ? null : $"Dynamic/CharacterInfo/{character}");

    /// <summary>Throws its particles each time it is shown.</summary>
    public static SceneObject Particles(string name, params ParticleEffect[] effects) =>
        Piece(name).With(new ParticleEmitter { Effects = effects, PlaysOnEnable = true }).With(new ParticleGraphic());

    public static SceneObject Star(string name, float size) =>
        Icon(name, Icons.Star, Palette.PaleGold, size)
            .Shaded(Color.FromRgb(0xFFAB24))
            .Outlined(Color.FromRgb(0xD9820F), 1.5f + size / 36)
            .Raised(Color.FromRgb(0xB96A0C), size / 32)
            .Holding(
                Capsule("Shine", Color.White.WithAlpha(0.75f))
                    .Sized(size * 0.17f, size * 0.085f)
                    .At(Pin.Center, size * -0.11f, size * 0.09f)
                    .Tilted(38)
            );

    /// <summary>The hollow that a star not yet won leaves.</summary>
    public static SceneObject EmptyStar(string name, float size) =>
        Icon(name, Icons.Star, Color.FromRgb(0xD6C9B4), size)
            .Shaded(Color.FromRgb(0xE6DBC8))
            .Outlined(Color.FromRgb(0xBBAA92), 1.5f + size / 36);

    public static SceneObject Bolt(string name, float size) =>
        Icon(name, Icons.Bolt, Palette.Energy.Lighter(0.55f), size)
            .Shaded(Color.FromRgb(0x35BCEB))
            .Outlined(Color.FromRgb(0x1C7FB0), 1.5f + size / 28)
            .Raised(Color.FromRgb(0x17668F), size / 32);
}
