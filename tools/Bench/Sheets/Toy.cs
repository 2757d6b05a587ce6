/*
 * Builds scene objects from one model's file and a material, in two ways. Whole and Apart clone
 * the template and place its fragments; Muddy and Painted take the Solid mesh and give it a layer
 * texture that Fill computes from a rule on positions. Both ways pass through Dressed, which sets
 * this model's masks and normal map on a new material and not on the one in the MaterialData.
 */
namespace Velmora.Bench;

/// <summary>A baked model in a material, in each of the states that a run shows it in.</summary>
internal sealed class Toy(string id)
{
    private const int LayerSide = 1024;

    private readonly ModelFile file =
        ModelFile.Load("Models/" + id) ?? throw new ArgumentException($"There is no model {id}.");
    private readonly Texture masks = LoadTexture($"Models/{id}Masks");
    private readonly Texture normalMap = LoadTexture($"Models/{id}Normal");

    public static IEnumerable<string> Ids => Names("Models", "*.glb");
    public static IEnumerable<string> MaterialIds => Names("Data/Materials", "*.json");

    private Mesh Solid => file.FindMesh("Solid")!;

    public static MaterialData LoadMaterial(string id) =>
        MaterialData.Load("Data/Materials/" + id) ?? throw new ArgumentException($"There is no material {id}.");

    public SceneObject Whole(MaterialData material) => Fragments(material, 0);

    /// <summary>With one piece highlighted and another outlined.</summary>
    public SceneObject Apart(MaterialData material)
    {
        var model = Fragments(material, 0.6f);
        model.Children[0].Get<MeshRenderer>().Materials.Add(material.SliceHighlight);
        model.Children[^1].Add<Outline>();
        return model;
    }

    /// <summary>With one patch wiped clean.</summary>
    public SceneObject Muddy(MaterialData material) =>
        Layered(
            material.Dirt,
            MaterialProperty.MudLayer,
            at => Vector2.Distance(at.XY, new(0.3f, 0)) < 0.8f ? default : new(0, 0, 0, 255)
        );

    public SceneObject Painted(MaterialData material) =>
        Layered(
            material.Paint,
            MaterialProperty.PaintLayer,
            at => MathF.Abs(at.Y + at.X / 2) < 0.35f ? new(229, 72, 77, 255) : default
        );

    private static IEnumerable<string> Names(string folder, string pattern) =>
        Directory
            .GetFiles(Path.Combine(Resources.Folder, folder), pattern)
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Order();

    private static Texture LoadTexture(string path) =>
        Texture.Decode(File.ReadAllBytes(Resources.FindFile(path, ".png")!))!;

    private Material Dressed(Material material) =>
        new Material(material).Set(MaterialProperty.Masks, masks).Set(MaterialProperty.NormalMap, normalMap);

    private SceneObject Fragments(MaterialData material, float spread)
    {
        var model = file.Template.Clone();
        var surface = Dressed(material.Base);
        foreach (var renderer in model.FindBelow<MeshRenderer>())
        {
            renderer.Materials = [surface, material.Slice];
            // Pieces move out in proportion to their centre's distance from the origin: at spread
            // 0.6 a centre at x = 2 gives a local x of 1.2, and at 0 all stay together.
            renderer.Object.LocalPosition = renderer.Bounds.Center * spread;
        }
        // Makes up for the room that the spread takes: at 0.6 the scale is 1 / 1.36, about 0.74.
        model.LocalScale = new(1 / (1 + spread * 0.6f));
        return model;
    }

    private SceneObject Layered(Material material, string layer, Func<Vector3, Texel> texelAt)
    {
        var model = new SceneObject(id);
        model.Add(new MeshFilter { Mesh = Solid });
        model.Add(new MeshRenderer { Material = Dressed(material).Set(layer, Fill(texelAt)) });
        return model;
    }

    /// <summary>Colours the texels in and around each triangle by where they lie on its plane.</summary>
    private Texture Fill(Func<Vector3, Texel> texelAt)
    {
        var texture = new Texture(LayerSide, LayerSide);
        // The first pass fills each triangle's box and 6 texels around it, so that filtering at a
        // seam finds colour there. This spills over neighbouring triangles, so the exact pass has
        // to come last and write their own texels again.
        foreach (var margin in (int[])[6, 0])
        foreach (var corners in Solid.Triangles.Chunk(3))
        {
            var (a, b, c) = (Solid.Vertices[corners[0]], Solid.Vertices[corners[1]], Solid.Vertices[corners[2]]);
            var uv = Array.ConvertAll(corners, index => Solid.Uvs[index] * LayerSide);
            // The matrix takes weights to texels, (1, 0) to the second corner and (0, 1) to the
            // third, and its inverse tells where a texel lies in the triangle. A triangle without
            // area on the texture has no inverse and is skipped.
            if (!Matrix3x2.Invert(Matrix3x2.Create(uv[1] - uv[0], uv[2] - uv[0], uv[0]), out var toWeights))
                continue;

            var min = Vector2.Max(uv.Aggregate(Vector2.Min) - new Vector2(margin), Vector2.Zero);
            var max = Vector2.Min(uv.Aggregate(Vector2.Max) + new Vector2(margin), new(LayerSide - 1));
            for (var y = (int)min.Y; y <= max.Y; y++)
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var weights = Vector2.Transform(new(x + 0.5f, y + 0.5f), toWeights);
                // Weights of 0.5 and 0.7 add up to 1.2, beyond the far edge, so only the margin
                // pass writes that texel, from a position further along the triangle's plane.
                if (margin > 0 || (weights.X >= 0 && weights.Y >= 0 && weights.X + weights.Y <= 1))
                    texture.Pixels[y * LayerSide + x] = texelAt(a + (b - a) * weights.X + (c - a) * weights.Y);
            }
        }
        return texture;
    }
}
