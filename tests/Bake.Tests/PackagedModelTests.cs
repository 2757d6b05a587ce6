/*
 * Checks that the packaged catalogue, records, descriptors, model files and textures agree with
 * each other. One test follows each catalogue entry to its record and from there to the model and
 * its contacts, one bakes the teapot again and compares the bytes, and one samples the teapot's
 * textures at spots that are easy to find. They read the result of an earlier bake from the
 * resource folder, so that bake must have run with the current recipes and code.
 */
using System.Text.Json.Nodes;
using Velmora.Engine;

namespace Velmora.Bake.Tests;

/// <summary>Reads what the build baked, with the engine's own readers.</summary>
public class PackagedModelTests
{
    private static readonly ModelRecipe Teapot = ModelRecipe.All.Single(recipe => recipe.Id == "teapot");

    [Fact]
    public void Every_model_in_the_catalogue_loads_and_agrees_with_its_record_and_descriptor()
    {
        // The index maps each model's id to the path of its record. Both lists of ids are sorted
        // before they are compared, so their order in the files is free.
        var index = Json("Catalogue/Models").AsObject();
        Assert.Equal(
            Json("Info/models").AsArray().Select(model => (string)model!["id"]!).Order(),
            index.Select(entry => entry.Key).Order()
        );

        foreach (var (_, path) in index)
        {
            var record = Json((string)path!);
            var file = ModelFile.Load((string)record["Model"]!)!;
            // ToDictionary throws on a repeated key, so a fragment that is listed twice fails the
            // test here.
            var listed = record["Fragments"]!
                .AsArray()
                .ToDictionary(f => (string)f!["FragmentName"]!, f => (float)f!["Volume"]!);
            var pairs = Json((string)record["Descriptor"]!)["Pairs"]!.AsArray();

            Assert.Null(file.Template.Find<MeshFilter>());
            // Sequences are compared in order, so the children must stand in the model as the
            // record lists them.
            Assert.Equal(listed.Keys, file.Template.Children.Select(child => child.Name));
            // The names from the pairs are sorted but the record's are not. This holds only if the
            // record lists its fragments in name order and each of them has a contact.
            Assert.Equal(
                listed.Keys,
                pairs.SelectMany(pair => new[] { (string)pair!["Frag1"]!, (string)pair["Frag2"]! }).Distinct().Order()
            );
            foreach (var child in file.Template.Children)
            {
                var mesh = child.Get<MeshFilter>().Mesh!;
                Assert.Empty(child.Children);
                // With an identity transform the vertices are already in the model's space, so
                // fragments and solid can be measured without moving them.
                Assert.True(child.LocalToWorld.IsIdentity);
                Assert.Equal(2, mesh.SubMeshes.Count);
                Assert.Equal(listed[child.Name], GeometryOf(mesh).Volume, 1e-4f);
            }

            var solid = GeometryOf(file.FindMesh((string)record["SolidMesh"]!)!);
            Assert.Equal((float)record["SurfaceArea"]!, solid.Area, 1e-3f);
            // The fragments must add up to the solid, as cutting may neither lose nor add volume.
            Assert.Equal(listed.Values.Sum(), solid.Volume, 1e-3f);
        }
    }

    [Fact]
    public void Baking_a_model_again_gives_the_same_bytes()
    {
        var output = new JobOutput();
        ModelFiles.Write(Teapot, BakedModel.Of(Teapot), output);

        // Assert.All passes on an empty collection, so a bake that wrote nothing has to be caught
        // first.
        Assert.NotEmpty(output.Files);
        Assert.All(
            output.Files,
            file =>
                Assert.True(
                    File.ReadAllBytes(Path.Combine(Resources.Folder, file.Key)).SequenceEqual(file.Value),
                    file.Key
                )
        );
    }

    [Fact]
    public void The_textures_line_up_with_the_solid_and_with_the_fragments()
    {
        var file = ModelFile.Load("Models/teapot")!;
        using var masks = Picture("Models/teapotMasks");
        using var normalMap = Picture("Models/teapotNormal");
        Mesh[] fragments = [.. file.Template.Children.Select(child => child.Get<MeshFilter>().Mesh!)];

        // The solid and the fragments share the textures, so the same spots are sampled through
        // the uvs of both.
        foreach (var meshes in new[] { [file.FindMesh("Solid")!], fragments })
        {
            // Only the first submesh is read, so that the cut faces cannot supply the highest or
            // the outermost vertex.
            var surface = meshes
                .SelectMany(mesh => mesh.SubMeshes[0].Select(i => (Position: mesh.Vertices[i], Uv: mesh.Uvs[i])))
                .ToList();
            var knob = surface.MaxBy(vertex => vertex.Position.Y).Uv;
            var handle = surface.MinBy(vertex => vertex.Position.X).Uv;

            Assert.Equal(new Texel(0xFF, 0xB5, 0x2E, 255), At(masks, knob));
            Assert.Equal(0, At(masks, handle).A);
            Assert.InRange(At(normalMap, knob).G, 126, 130);
            Assert.InRange(At(normalMap, knob).A, 245, 255);
            // The knob's value is near 255, so a map with one value all over could not pass both
            // checks.
            Assert.InRange(surface.Min(vertex => At(normalMap, vertex.Uv).A), 60, 170);
        }
    }

    private static JsonNode Json(string path) => JsonNode.Parse(Resources.Text(path)!)!;

    private static Texture Picture(string path) =>
        Texture.Decode(File.ReadAllBytes(Resources.FindFile(path, ".png")!))!;

    /// <summary>
    /// Takes the texel that holds the uv, without blending: in a picture 4 wide, u = 0.5 gives
    /// column 2. Both coordinates must be below 1, since u = 1 would already be the next row.
    /// </summary>
    private static Texel At(Texture texture, Vector2 uv) =>
        texture.Pixels[(int)(uv.Y * texture.Height) * texture.Width + (int)(uv.X * texture.Width)];

    private static TriangleMesh GeometryOf(Mesh mesh) =>
        new(mesh.Vertices, [.. mesh.Triangles.Chunk(3).Select(t => new Triangle(t[0], t[1], t[2]))]);
}
