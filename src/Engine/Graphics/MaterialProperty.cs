namespace Velmora.Engine;

/// <summary>The names that the renderer looks for in a <see cref="Material"/>. All are optional.</summary>
public static class MaterialProperty
{
    /// <summary>The body's colour. With alpha below 1 the material is a glaze over what was drawn before it.</summary>
    public const string Color = "_Color";

    /// <summary>The colour of the pattern; its alpha is the pattern's strength.</summary>
    public const string PatternColor = "_PatternColor";

    /// <summary>Larger is finer.</summary>
    public const string PatternScale = "_PatternScale";

    /// <summary>From 0 (chalk) to 1 (glaze).</summary>
    public const string Gloss = "_Gloss";

    /// <summary>From 0 to 1.</summary>
    public const string Metal = "_Metal";

    /// <summary>The light that seems to come through the shaded side; alpha is its strength.</summary>
    public const string Glow = "_Glow";

    /// <summary>A colour that shows whatever the light.</summary>
    public const string Emission = "_Emission";

    /// <summary>How much a fine grain varies the colour.</summary>
    public const string Grain = "_Grain";

    /// <summary>Grains to a unit.</summary>
    public const string GrainScale = "_GrainScale";

    /// <summary>How much the grain roughens the surface.</summary>
    public const string Bump = "_Bump";

    public const string MudColor = "_MudColor";

    /// <summary>The way the light shines, in the world, in place of the scene light's.</summary>
    public const string LightDirection = "_LDir";

    /// <summary>A texture of accent colours; alpha is how far they cover the body.</summary>
    public const string Masks = "_Masks";

    /// <summary>A texture of object-space offsets to the normal, 128 for none; alpha is how open to light a spot is.</summary>
    public const string NormalMap = "_BumpMap";

    /// <summary>A texture of premultiplied paint, laid over body and accents.</summary>
    public const string PaintLayer = "_BaseTexture";

    /// <summary>A texture whose alpha is 1 under mud and 0 where clean.</summary>
    public const string MudLayer = "_RenderTexture";

    public static bool IsKnown(string name) =>
        Array.Exists(typeof(MaterialProperty).GetFields(), field => name.Equals(field.GetRawConstantValue()));
}
