/*
 * Builds a glTF scene in memory and returns it as bytes, which ModelFiles.Write hands to the job's
 * output. Write calls AddMesh for each fragment and once for the solid; AddMesh makes one set of
 * vertex accessors, then one primitive for each triangle list. Names matter here, since the
 * model's JSON record refers to the fragments and the solid by them.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Velmora.Bake;

/// <summary>Writes a model's meshes as a .glb file, in the engine's own space and texture coordinates.</summary>
internal static class GlbWriter
{
    public const string SolidName = "Solid";

    /// <summary>One root with a leaf for each fragment. The solid mesh is in the file but on no node.</summary>
    public static byte[] Write(string id, BakedModel model)
    {
        var file = ModelRoot.CreateModel();
        file.DefaultScene = file.UseScene(0);
        var root = file.DefaultScene.CreateNode(id);
        // The outer surface becomes the first primitive and the cuts the second, so the order of
        // these arguments decides which is which in the file.
        foreach (var (name, mesh, _) in model.Broken.Fragments)
            root.CreateNode(name).Mesh = AddMesh(file, name, mesh, mesh.Surface, mesh.Cuts);
        AddMesh(file, SolidName, model.Solid, model.Solid.Surface);
        return [.. file.WriteGLB()];
    }

    private static Mesh AddMesh(ModelRoot file, string name, ModelMesh source, params Triangle[][] subMeshes)
    {
        // The primitives share these accessors, so every triangle list must index the same vertex
        // arrays.
        Dictionary<string, Accessor> vertices = new()
        {
            ["POSITION"] = AddVertices(file, source.Positions, DimensionType.VEC3),
            ["NORMAL"] = AddVertices(file, source.Normals, DimensionType.VEC3),
            ["TEXCOORD_0"] = AddVertices(file, source.Uvs, DimensionType.VEC2),
        };

        var mesh = file.CreateMesh(name);
        foreach (var triangles in subMeshes)
        {
            var primitive = mesh.CreatePrimitive();
            foreach (var (attribute, accessor) in vertices)
                primitive.SetVertexAccessor(attribute, accessor);

            // Indices are 16 bits wide. The checked cast throws on index 65536, where a plain one
            // would wrap to 0 and join the wrong vertices.
            ushort[] indices = [.. triangles.SelectMany(t => new[] { t.A, t.B, t.C }).Select(i => checked((ushort)i))];
            primitive.IndexAccessor = file.CreateAccessor();
            primitive.IndexAccessor.SetIndexData(
                AddView(file, indices, BufferMode.ELEMENT_ARRAY_BUFFER),
                0,
                indices.Length,
                IndexEncodingType.UNSIGNED_SHORT
            );
        }
        return mesh;
    }

    private static Accessor AddVertices<T>(ModelRoot file, T[] values, DimensionType dimensions)
        where T : struct
    {
        var accessor = file.CreateAccessor();
        accessor.SetVertexData(
            AddView(file, values, BufferMode.ARRAY_BUFFER),
            0,
            values.Length,
            new AttributeFormat(dimensions)
        );
        return accessor;
    }

    /// <summary>
    /// Copies the array's memory byte for byte, so the layout of T is the layout in the file: 12
    /// bytes for a Vector3.
    /// </summary>
    private static BufferView AddView<T>(ModelRoot file, T[] values, BufferMode mode)
        where T : struct => file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);
}
