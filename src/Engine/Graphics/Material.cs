namespace Velmora.Engine;

/// <summary>What a solid is made of, all the way through.</summary>
public enum Pattern
{
    None,
    Rings,
    Veins,
    Clouds,
    Speckle,
    Crystals,
}

/// <summary>How a surface looks: a pattern, and the values and textures of <see cref="MaterialProperty"/> by name.</summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector4> values;
    private readonly Dictionary<string, Texture?> textures;

    public Material() => (values, textures) = ([], []);

    /// <summary>A copy with properties of its own. The textures themselves are shared.</summary>
    public Material(Material original)
    {
        (values, textures) = (new(original.values), new(original.textures));
        Pattern = original.Pattern;
    }

    public Pattern Pattern { get; set; }

    /// <summary>One colour, with a gloss from 0 (chalk) to 1 (glaze).</summary>
    public static Material Plain(Color color, float gloss = 0.5f) =>
        new Material().Set(MaterialProperty.Color, color).Set(MaterialProperty.Gloss, gloss);

    /// <summary>Also true of a texture slot that is declared but still empty.</summary>
    public bool Has(string property) => values.ContainsKey(property) || textures.ContainsKey(property);

    public Material Set(string property, float value) => Set(property, new Vector4(value));

    public Material Set(string property, Color value) => Set(property, value.ToVector());

    public Material Set(string property, Vector4 value)
    {
        values[property] = value;
        return this;
    }

    public Material Set(string property, Texture? texture)
    {
        textures[property] = texture;
        return this;
    }

    public Vector4? GetVector(string property) => values.TryGetValue(property, out var value) ? value : null;

    public float? GetFloat(string property) => GetVector(property)?.X;

    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property);
}
