namespace Velmora.Engine;

/// <summary>A part of a texture, for an image of the interface or a flat picture in the world.</summary>
public sealed class Sprite(Texture texture)
{
    public const float PixelsPerUnit = 100;

    public Texture Texture { get; } = texture;
    public string Name => Texture.Name;

    /// <summary>In texels from the bottom-left corner.</summary>
    public Rect Area { get; init; } = new(0, 0, texture.Width, texture.Height);

    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>The left, bottom, right and top margins, in texels, that a nine-slice image does not stretch.</summary>
    public Vector4 Border { get; init; }
}
