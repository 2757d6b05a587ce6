using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>
/// Draws what a coming screen will show once, into a small picture of its own and one thing in each frame. A software
/// renderer compiles code for each new way of drawing when it is first asked for, at up to two frames' time a way, and
/// keeps only some of it on disk for the next start.
/// </summary>
internal sealed class Rehearsal(GL gl)
{
    private const int Side = 8;

    /// <summary>Not in the world, so that it changes nothing there.</summary>
    private static readonly Camera Eye = new SceneObject(nameof(Rehearsal)).Add<Camera>();

    private readonly Queue<Action<View>> steps = [];
    private RenderTarget? stage;

    public static SceneObject Owner => Eye.Object;

    public void Add(Action<View> step) => steps.Enqueue(step);

    /// <summary>Drops the steps not taken yet, of a screen that may not be coming any more.</summary>
    public void Clear() => steps.Clear();

    /// <summary>Takes the next step, if there is one, and leaves its own framebuffer bound.</summary>
    public void Step(Action<TexelRect> takeOverState)
    {
        if (!steps.TryDequeue(out var step))
            return;

        stage ??= new(gl, Side, Side);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, stage.Handle);
        takeOverState(new(0, 0, Side, Side));
        gl.ClearTo(Color.Clear);
        gl.DepthMask(false);
        step(new View(Eye, new(Side, Side)));
    }
}
