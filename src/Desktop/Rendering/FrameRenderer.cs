/*
 * Draws each frame through two users of one OpenGL context. The scene is drawn first with plain GL
 * calls, then Skia paints the interface and the margins over it, on a surface wrapped round the
 * same framebuffer. Draw keeps that order, and DrawOffscreen runs it into a target held here. On a
 * software renderer the constructor also makes a retained interface and a backdrop copy, whose
 * presence switches on the cheaper paths.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmora.Desktop;

/// <summary>Draws whole frames: the main camera's scene, the interface over it, and the margins around both.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private const int StencilBits = 8;
    private const string Unfit = "the display's OpenGL cannot draw the interface";

    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "SwiftShader",
        "Software",
        "Basic Render",
    ];

    private readonly GL gl;
    private readonly SceneRenderer scene;
    private readonly GRGlInterface functions;
    private readonly GRContext skia;
    private readonly RetainedInterface? retained;
    private readonly BackdropCopy? backdrop;
    private readonly Margins margins = new();
    private (uint Framebuffer, int Width, int Height) surfaceTarget;
    private SKSurface? surface;
    private RenderTarget? offscreen;

    public FrameRenderer(GL gl)
    {
        ProcessMemory.ReturnLargeBlocksAtOnce();
        this.gl = gl;
        scene = new(gl);
        functions = GRGlInterface.CreateOpenGl(FunctionForSkia) ?? throw new DisplayException(Unfit);
        skia = GRContext.CreateGl(functions) ?? throw new DisplayException(Unfit);
        // Matched by part of the name and by case, so "llvmpipe (LLVM)" counts. Both helpers are
        // made together, which lets IsSoftware test just one.
        if (SoftwareRenderers.Any(gl.GetStringS(StringName.Renderer).Contains))
            (retained, backdrop) = (new(pixels => new TextureMirror(gl, skia, pixels)), new(gl));
    }

    public ISceneRenderer Scene => scene;

    public bool IsSoftware => retained is not null;

    /// <summary>Answers the picture, which holds until the next frame.</summary>
    public RenderTarget DrawOffscreen(WindowLayout layout)
    {
        // A change of size disposes the picture handed out before. The size is also part of
        // SurfaceFor's key, so a reused framebuffer number cannot bring back a stale surface.
        if (offscreen is null || (offscreen.Width, offscreen.Height) != (layout.Width, layout.Height))
        {
            offscreen?.Dispose();
            offscreen = new(gl, layout.Width, layout.Height);
        }
        Draw(offscreen.Handle, layout);
        return offscreen;
    }

    public void Draw(uint framebuffer, WindowLayout layout)
    {
        // Comes before the bind, because a rehearsal step leaves its own framebuffer bound.
        scene.RehearseNext();
        var camera = Camera.Main;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Disable(EnableCap.ScissorTest);
        if (camera is null || (IsSoftware && RetainedInterface.HidesScene))
            gl.ClearTo(Color.Black);
        else
            scene.Draw(camera, layout.PlayArea, camera.Background.WithAlpha(1), backdrop);
        scene.EndFrame();

        // Skia remembers the GL state it last set, which the scene's direct calls have changed
        // since.
        skia.ResetContext();
        var canvas = SurfaceFor(framebuffer, layout).Canvas;
        // The layout counts Y from the bottom and this canvas from the top, hence TopMargin. The
        // two can differ: a 540x1001 window has 20 pixels below the play area and 21 above.
        var area = SKRect.Create(layout.PlayArea.X, layout.TopMargin, layout.PlayArea.Width, layout.PlayArea.Height);
        var untouched = canvas.Save();
        try
        {
            canvas.ClipRect(area);
            canvas.Translate(area.Left, area.Top);
            if (retained is null)
                InterfaceRenderer.Draw(canvas);
            else
                retained.Draw(canvas);
        }
        finally
        {
            // The surface outlives the frame, so its clip and offset must go even if the interface
            // throws; the margins also need the whole window.
            canvas.RestoreToCount(untouched);
        }
        margins.Draw(canvas, new(layout.Width, layout.Height), area);
        skia.Flush();
    }

    public void Dispose()
    {
        // What was made from the Skia context goes before it, and the GL context must still be
        // current for its resources to be released.
        surface?.Dispose();
        retained?.Dispose();
        offscreen?.Dispose();
        backdrop?.Dispose();
        margins.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        functions.Dispose();
    }

    // X11 has an address for every name, and Skia would take one for an EGL function as proof of an EGL display.
    private static nint FunctionForSkia(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GlContext.Function(name);

    private SKSurface SurfaceFor(uint framebuffer, WindowLayout layout)
    {
        var wanted = (framebuffer, layout.Width, layout.Height);
        if (surface is not null && surfaceTarget == wanted)
            return surface;

        surface?.Dispose();
        surfaceTarget = wanted;
        var info = new GRGlFramebufferInfo(framebuffer, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(layout.Width, layout.Height, 0, StencilBits, info);
        return surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
