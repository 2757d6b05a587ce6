namespace Velmora.Bake;

/// <summary>A colour that a part of a model keeps whatever the model is made of. Stored multiplied by its coverage.</summary>
public readonly record struct Accent(Vector4 Premultiplied)
{
    /// <summary>No accent: the material shows.</summary>
    public static Accent Bare => default;

    public static Accent Rgb(int rgb) => new(new Vector4(rgb >> 16, (rgb >> 8) & 255, rgb & 255, 255) / 255);

    public static Accent Mix(Accent from, Accent to, float share) =>
        new(Vector4.Lerp(from.Premultiplied, to.Premultiplied, share));
}
