using SharpGLTF.Schema2;
using SharpGLTF.Validation;
using GltfMesh = SharpGLTF.Schema2.Mesh;

namespace Velmora.Engine;

/// <summary>A baked .glb, whose numbers are already in the engine's space. It may be read off the main thread.</summary>
public sealed class ModelFile
{
    private readonly Mesh[] meshes;

    private ModelFile(ModelRoot file)
    {
        meshes = [.. file.LogicalMeshes.Select(ReadMesh)];

        // Worked out while loading, or the first frame that shows the model would stall on it.
        Parallel.ForEach(meshes, mesh => _ = mesh.Edges);
        Template = ReadNode(file.DefaultScene.VisualChildren.Single());
    }

    /// <summary>The tree, in no scene: clone it. Each node with a mesh has a filter, and a renderer without materials.</summary>
    public SceneObject Template { get; }

    /// <summary>Loads a packaged model by its resource path; null when there is none.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static ModelFile? Load(string path) =>
        Resources.FindFile(path, ".glb") is { } file ? Read(File.ReadAllBytes(file)) : null;

    /// <exception cref="InvalidDataException">The bytes are not a whole model.</exception>
    public static ModelFile Read(byte[] glb)
    {
        try
        {
            // The reader's own checks are slow, and Mesh checks everything that drawing and collision rely on.
            return new(ModelRoot.ParseGLB(glb, new ReadSettings { Validation = ValidationMode.Skip }));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The model file is damaged: {exception.Message}", exception);
        }
    }

    /// <summary>Any mesh of the file, also one that no node shows.</summary>
    public Mesh? FindMesh(string name) => Array.Find(meshes, mesh => mesh.Name == name);

    private static Mesh ReadMesh(GltfMesh source)
    {
        // The primitives of a mesh share their vertices and differ only in their indices.
        var shared = source.Primitives[0];
        return new Mesh(
            [.. shared.GetVertexAccessor("POSITION").AsVector3Array()],
            [.. shared.GetVertexAccessor("NORMAL").AsVector3Array()],
            [.. shared.GetVertexAccessor("TEXCOORD_0").AsVector2Array()],
            [.. source.Primitives.Select(primitive => primitive.GetIndices().Select(index => (int)index).ToArray())]
        )
        {
            Name = source.Name ?? "",
        };
    }

    private SceneObject ReadNode(Node node)
    {
        var pose = node.LocalTransform.GetDecomposed();
        var result = new SceneObject(node.Name ?? "")
        {
            LocalPosition = pose.Translation,
            LocalRotation = pose.Rotation,
            LocalScale = pose.Scale,
        };
        if (node.Mesh is not null)
        {
            result.Add(new MeshFilter { Mesh = meshes[node.Mesh.LogicalIndex] });
            result.Add<MeshRenderer>();
        }
        foreach (var child in node.VisualChildren)
            result.AddChild(ReadNode(child));
        return result;
    }
}
