using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>Draws what a camera sees, with OpenGL. Everything it writes has premultiplied alpha.</summary>
internal sealed class SceneRenderer : ISceneRenderer
{
    private readonly GL gl;
    private readonly QuadBatch batch;
    private readonly MeshPass meshes;
    private readonly SpritePass sprites;
    private readonly OutlinePass outlines;
    private readonly ParticlePass particles;
    private readonly Rehearsal rehearsal;
    private readonly Lazy<int?> videoMemory;

    public SceneRenderer(GL gl)
    {
        this.gl = gl;
        batch = new(gl);
        meshes = new(gl);
        sprites = new(batch);
        outlines = new(batch);
        particles = new(batch);
        rehearsal = new(gl, TakeOverState);
        // Asked on first use, which is on this thread too: the asking took some 10 ms, and a start need not wait for it.
        videoMemory = new(() => VideoMemory.Megabytes(new CurrentContextMemory(gl)), LazyThreadSafetyMode.None);
    }

    public (string Name, string Version)? Hardware =>
        (gl.GetStringS(StringName.Renderer), gl.GetStringS(StringName.Version));

    public int? VideoMemoryMegabytes => videoMemory.Value;

    public Texture Render(Camera camera, int width, int height)
    {
        using var target = new RenderTarget(gl, width, height);
        Draw(camera, new(0, 0, width, height), camera.Background);
        return target.Read();
    }

    /// <summary>Clears the bound framebuffer, and draws into an area of it.</summary>
    /// <param name="backdrop">Kept from frame to frame, where that pays.</param>
    public void Draw(Camera camera, TexelRect area, Color background, BackdropCopy? backdrop = null)
    {
        TakeOverState(area);
        var view = new View(camera, new(area.Width, area.Height));
        meshes.Begin(view);
        sprites.Begin(view);
        var isCovered = backdrop?.Show(sprites, view, area, background) ?? false;
        gl.ClearTo(isCovered ? null : background);
        gl.DepthMask(false);

        // A software renderer starts on the pixels only when it is flushed, and then works while this thread goes on.
        sprites.DrawBehind(meshes.FurthestDepth, view);
        gl.Flush();
        meshes.DrawBodies(view);
        gl.Flush();
        outlines.Draw(view);
        meshes.DrawFringes(view);
        sprites.DrawRest(view);
        particles.Draw(view);
    }

    public void Rehearse(IEnumerable<Texture> pictures, IEnumerable<Material> materials)
    {
        rehearsal.Clear();

        // A large picture takes a while to put on the card, so that is a step of its own.
        foreach (var picture in pictures)
        {
            rehearsal.Add(_ => batch.Upload(picture));
            rehearsal.Add(_ => batch.Rehearse(picture));
        }
        foreach (var material in materials)
        {
            rehearsal.Add(view => meshes.RehearseBody(material, Rehearsal.Owner, view));
            rehearsal.Add(view => meshes.RehearseFringe(material, Rehearsal.Owner, view));
        }
    }

    /// <summary>Takes the next step of a rehearsal, if there is one, and may leave another framebuffer bound.</summary>
    public void RehearseNext() => rehearsal.Step();

    public void EndFrame(bool keepsUnused = true)
    {
        meshes.EndFrame(keepsUnused);
        batch.EndFrame(keepsUnused);
    }

    public void UnloadUnused()
    {
        EndFrame(keepsUnused: false);
        ProcessMemory.Trim();
    }

    /// <summary>Skia shares the context, and leaves it in whatever state it last needed.</summary>
    private void TakeOverState(TexelRect area)
    {
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Dither);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        for (uint unit = 0; unit < SurfaceShaders.TextureUnits; unit++)
            gl.BindSampler(unit, 0);
    }
}
