using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>
/// Draws the scene's meshes, and smooths their edges by drawing a fringe, one pixel wide and fading outwards, along
/// each silhouette and crease. Multisampling would do that too, but at 540x960 the software renderer takes 43 ms of
/// processor time for a lit ball with it and 16 ms without.
/// </summary>
internal sealed class MeshPass(GL gl)
{
    private const float FringePixels = 1.25f;

    /// <summary>In pixels across its box. A fringe is a draw of its own, and a muddy toy carries a hundred crumbs.</summary>
    private const float SmallestFringed = 32;

    /// <summary>In pixels' worth of depth: enough to lift a fringe clear of a neighbouring face.</summary>
    private const float FringeLift = 2.5f;

    /// <summary>In units. Where cut faces meet the surface of a mended model, the surface must win.</summary>
    private const float CutFaceSetback = 0.004f;

    private readonly SurfaceShaders shaders = new(gl);
    private readonly GpuCache<Mesh, VertexArray<Vertex>> meshes = new(mesh => Upload(gl, mesh));
    private readonly VertexArray<FringeVertex> fringe = new(gl, 3, 3, 2, 3);
    private readonly List<MeshRenderer> visible = [];
    private readonly List<MeshEdge> edges = [];
    private readonly List<FringeVertex> corners = [];
    private VertexArray<Vertex>? speck;
    private int slots;

    /// <summary>No mesh in view reaches further away than this.</summary>
    public float FurthestDepth { get; private set; }

    /// <summary>Finds what is in view.</summary>
    public void Begin(in View view)
    {
        visible.Clear();
        (FurthestDepth, slots) = (float.NegativeInfinity, 0);
        var renderers = World.Running<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var bounds = renderer.Bounds;
            if (renderer.Mesh is not { SubMeshes.Count: > 0 } || renderer.Material is null || !view.MaySee(bounds))
                continue;
            visible.Add(renderer);
            slots = Math.Max(slots, renderer.Materials.Count);
            FurthestDepth = MathF.Max(FurthestDepth, view.DepthOf(bounds.Center) + bounds.Extents.Length());
        }
    }

    public void DrawBodies(in View view)
    {
        gl.Enable(EnableCap.CullFace);
        BeginSurfaces();

        // All surfaces before any cut face, which they mostly hide and so spare from being shaded.
        for (var slot = 0; slot < slots; slot++)
            foreach (var renderer in visible)
                if (slot < renderer.Materials.Count)
                    DrawBody(renderer, slot, view);

        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
    }

    /// <summary>To be called once whatever lies behind the meshes has been drawn.</summary>
    public void DrawFringes(in View view)
    {
        BeginSurfaces();
        foreach (var renderer in visible)
        {
            var (mesh, bounds) = (renderer.Mesh!, renderer.Bounds);
            if (bounds.Size.Length() < SmallestFringed * view.PixelSizeAt(bounds.Center))
                continue;

            edges.Clear();
            mesh.Edges.FindVisible(view.EyeIn(renderer.Object), withCreases: true, edges);
            for (var slot = renderer.Materials.Count - 1; slot >= 0; slot--)
                if (ShowsOnTop(renderer, slot))
                    DrawFringe(renderer, slot, view);
        }
        gl.DepthMask(false);
    }

    /// <summary>Draws a speck in the material as a body is drawn, facing both ways so that one side survives culling.</summary>
    public void RehearseBody(Material material, SceneObject owner, in View view)
    {
        if (speck is null)
        {
            speck = new(gl, 3, 3, 2);
            Vertex[] corners =
            [
                new(-Vector3.UnitX, -Vector3.UnitZ, default),
                new(Vector3.UnitX, -Vector3.UnitZ, default),
                new(Vector3.UnitY, -Vector3.UnitZ, default),
            ];
            speck.Upload(corners, [0, 1, 2, 0, 2, 1]);
        }
        gl.Enable(EnableCap.CullFace);
        BeginSurfaces();
        shaders.Use(material, owner, view, 0);
        speck.Draw(0, 6);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
    }

    /// <summary>Draws a speck of fringe in the material. Its vertices differ from a body's, and so does its code.</summary>
    public void RehearseFringe(Material material, SceneObject owner, in View view)
    {
        var (from, to) = (
            new Vertex(Vector3.Zero, -Vector3.UnitZ, default),
            new Vertex(Vector3.UnitX, -Vector3.UnitZ, default)
        );
        BeginSurfaces();
        shaders.Use(material, owner, view, 0);
        fringe.DrawQuads([new(from, default), new(to, default), new(to, Vector3.One), new(from, Vector3.One)]);
        gl.DepthMask(false);
    }

    public void EndFrame(bool keepsUnused)
    {
        visible.Clear();
        meshes.EndFrame(keepsUnused);
        shaders.EndFrame(keepsUnused);
    }

    private static int SubMeshOf(Mesh mesh, int slot) => Math.Min(slot, mesh.SubMeshes.Count - 1);

    private static bool ShowsOnTop(MeshRenderer renderer, int slot) =>
        slot < renderer.Mesh!.SubMeshes.Count - 1 || slot == renderer.Materials.Count - 1;

    private static float Setback(MeshRenderer renderer, int subMesh, in View view) =>
        view.ClipDepth(-CutFaceSetback * subMesh, renderer.Object.Position);

    private static VertexArray<Vertex> Upload(GL gl, Mesh mesh)
    {
        var array = new VertexArray<Vertex>(gl, 3, 3, 2);
        array.Upload(
            [.. Enumerable.Range(0, mesh.Vertices.Length).Select(index => VertexOf(mesh, index))],
            mesh.Triangles
        );
        return array;
    }

    private static Vertex VertexOf(Mesh mesh, int index) =>
        new(mesh.Vertices[index], mesh.Normals[index], mesh.Uvs[index]);

    /// <summary>
    /// The same for bodies and fringes, though the ones need no blending and the others no depth: a software renderer
    /// compiles a shader anew for each such state, at a tenth of a second a time.
    /// </summary>
    private void BeginSurfaces()
    {
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(true);
    }

    private void DrawBody(MeshRenderer renderer, int slot, in View view)
    {
        var (mesh, material) = (renderer.Mesh!, renderer.Materials[slot]);
        var subMesh = SubMeshOf(mesh, slot);
        var firstIndex = 0;
        for (var i = 0; i < subMesh; i++)
            firstIndex += mesh.SubMeshes[i].Length;

        shaders.Use(material, renderer.Object, view, Setback(renderer, subMesh, view));
        meshes.Get(mesh).Draw(firstIndex, mesh.SubMeshes[subMesh].Length);
    }

    private void DrawFringe(MeshRenderer renderer, int slot, in View view)
    {
        var mesh = renderer.Mesh!;
        var subMesh = SubMeshOf(mesh, slot);
        var objectToClip = renderer.Object.LocalToWorld * view.WorldToClip;
        corners.Clear();
        foreach (var edge in edges)
        {
            if (edge.SubMesh != subMesh)
                continue;
            var (from, to) = (VertexOf(mesh, edge.From), VertexOf(mesh, edge.To));
            var along = view.Heading(
                Vector4.Transform(from.Position, objectToClip),
                Vector4.Transform(to.Position, objectToClip)
            );
            var outwards = new Vector3(view.PixelsToClip(new Vector2(-along.Y, along.X) * FringePixels), 1);
            corners.AddRange(new(from, default), new(to, default), new(to, outwards), new(from, outwards));
        }
        if (corners.Count == 0)
            return;

        var middle = renderer.Bounds.Center;
        var bias =
            subMesh == 0
                ? view.ClipDepth(FringeLift * view.PixelSizeAt(middle), middle)
                : Setback(renderer, subMesh, view);
        shaders.Use(renderer.Materials[slot], renderer.Object, view, bias);
        fringe.DrawQuads(CollectionsMarshal.AsSpan(corners));
    }

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv);

    private readonly record struct FringeVertex(Vertex Vertex, Vector3 Outwards);
}
