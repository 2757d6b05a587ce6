/*
 * Picks the shader program that fits a material, then sets its uniforms and binds its textures for
 * a draw. Use derives a key from the material's pattern, grain and layers, and the program cache
 * builds programs from such keys, with Defines turning a key into preprocessor names. The order of
 * Layers ties together the key's bits, the defines and the texture units. EndFrame passes the end
 * of a frame on to both caches.
 */
using Silk.NET.OpenGL;
using static Velmora.Engine.MaterialProperty;

namespace Velmora.Desktop;

/// <summary>Sets the surface shader up for a material, compiling each mix of features when it is first wanted.</summary>
internal sealed class SurfaceShaders(GL gl)
{
    private static readonly (string Property, string Define)[] Layers =
    [
        (Masks, "MASKS"),
        (NormalMap, "NORMAL_MAP"),
        (PaintLayer, "PAINT"),
        (MudLayer, "MUD"),
    ];

    private static readonly (string Property, Vector4 Default)[] Colors =
    [
        (MaterialProperty.Color, Vector4.One),
        (PatternColor, default),
        (Glow, default),
        (Emission, default),
        (MudColor, new(0.4f, 0.28f, 0.18f, 1)),
    ];

    private static readonly (string Property, float Default)[] Numbers =
    [
        (PatternScale, 1),
        (Gloss, 0.5f),
        (Metal, 0),
        (Grain, 0),
        (Bump, 0),
    ];

    /// <summary>The software renderer spends two megabytes on each, and most mixes are seen in a few runs only.</summary>
    private readonly GpuCache<(Pattern Pattern, bool Grainy, int LayerBits), ShaderProgram> programs = new(key =>
        new(gl, "Surface", Defines(key.Pattern, key.Grainy, key.LayerBits))
    );
    private readonly GpuCache<Texture, GpuTexture> textures = new(texture => new(gl, texture, isPicture: false));
    private readonly uint grainVolume = GrainVolume.Create(gl);

    /// <summary>One for each layer, and one for the grain.</summary>
    public static int TextureUnits => Layers.Length + 1;

    public void Use(Material material, SceneObject owner, in View view, float depthBias)
    {
        var program = ProgramFor(material);
        program.Use();
        program.Set("objectToClip", owner.LocalToWorld * view.WorldToClip);
        program.Set("depthBias", depthBias);
        SetLight(program, material, Quaternion.Inverse(owner.Rotation), view);

        // Defaults are sent too, because a uniform keeps its last value and materials with the
        // same key share a program: one without a Glow would otherwise show the last one's.
        foreach (var (property, fallback) in Colors)
            program.Set(property, material.GetVector(property) ?? fallback);
        foreach (var (property, fallback) in Numbers)
            program.Set(property, material.GetFloat(property) ?? fallback);
        // Kept out of Numbers because it is divided by the volume's side before it is sent.
        program.Set(GrainScale, (material.GetFloat(GrainScale) ?? 40) / GrainVolume.Side);
        BindTextures(program, material);
    }

    public void EndFrame(bool keepsUnused)
    {
        textures.EndFrame(keepsUnused);
        programs.EndFrame(keepsUnused);
    }

    private static void SetLight(ShaderProgram program, Material material, Quaternion toObject, in View view)
    {
        var light = view.Light;
        // A material's own LightDirection wins over the view's. Either one points the way the
        // light travels, so it is negated, then turned into the object's space by rotation alone,
        // without its scale.
        var toLight = toObject * -(material.GetVector(LightDirection)?.AsVector3() ?? light.Direction);
        // One direction serves the whole object, even under a perspective camera: the reverse of
        // the view's forward, not a line to the camera's position.
        var toEye = toObject * -view.Forward;
        program.Set("toLight", toLight);
        program.Set("toEye", toEye);
        program.Set("halfway", (toLight + toEye).Normalized);
        program.Set("viewUp", toObject * view.Up);
        program.Set("viewRight", toObject * view.Right);
        program.Set("lightColor", Linear(light.Lamp) * light.LampIntensity);
        program.Set("ambientColor", Linear(light.Ambient));
        program.Set("skyColor", Linear(light.Reflections.Sky) * light.ReflectionIntensity);
        program.Set("horizonColor", Linear(light.Reflections.Horizon) * light.ReflectionIntensity);
        program.Set("groundColor", Linear(light.Reflections.Ground) * light.ReflectionIntensity);
    }

    // Squaring is close enough to sRGB, and the shader undoes it with a cheap square root.
    private static Vector3 Linear(Engine.Color color) => (color * color).ToVector().AsVector3();

    private void BindTextures(ShaderProgram program, Material material)
    {
        for (var unit = 0; unit < Layers.Length; unit++)
        {
            // The unit keeps whatever was bound before, but ProgramFor made the same test, so this
            // program was compiled without the layer's define.
            if (material.GetTexture(Layers[unit].Property) is not { } texture)
                continue;
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            textures.Get(texture).Bind();
            program.Set(Layers[unit].Property, unit);
        }
        // The layers own units 0 to 3, present or not, so the grain volume is always on unit 4.
        gl.ActiveTexture(TextureUnit.Texture0 + Layers.Length);
        gl.BindTexture(TextureTarget.Texture3D, grainVolume);
        program.Set("grainVolume", Layers.Length);
    }

    private ShaderProgram ProgramFor(Material material)
    {
        // Bit i stands for Layers[i]: a material with Masks and PaintLayer gets 1 + 4 = 5, which
        // Defines turns back into MASKS and PAINT.
        var layerBits = 0;
        for (var i = 0; i < Layers.Length; i++)
            layerBits |= material.GetTexture(Layers[i].Property) is null ? 0 : 1 << i;
        // Having the property is enough, even at zero; Speckle and Crystals count as grainy
        // without it.
        var grainy =
            material.Has(Grain) || material.Has(Bump) || material.Pattern is Pattern.Speckle or Pattern.Crystals;

        return programs.Get((material.Pattern, grainy, layerBits));
    }

    private static IEnumerable<string> Defines(Pattern pattern, bool grainy, int layerBits) =>
        [
            "PATTERN_" + pattern.ToString().ToUpperInvariant(),
            grainy ? "GRAIN" : "SMOOTH",
            .. Layers.Where((_, i) => (layerBits & 1 << i) != 0).Select(layer => layer.Define),
        ];
}
