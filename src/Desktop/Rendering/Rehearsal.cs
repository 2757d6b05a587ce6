using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>
/// Draws what a coming screen will show, into a small picture of its own and one thing in each frame. A software
/// renderer compiles code for each new way of drawing when it is first asked for, at up to two frames' time a way, and
/// keeps only some of it on disk for the next start. The steps go round until the rehearsal is called off, because the
/// renderer lets go of whatever has not been drawn for a couple of seconds, and a letter may be read for longer.
/// </summary>
/// <param name="takeOverState">Sets the state that drawing expects, for an area of the bound framebuffer.</param>
internal sealed class Rehearsal(GL gl, Action<TexelRect> takeOverState)
{
    private const int Side = 8;

    /// <summary>Not in the world, so that it changes nothing there.</summary>
    private static readonly Camera Eye = new SceneObject(nameof(Rehearsal)).Add<Camera>();

    private readonly List<Action<View>> steps = [];
    private int next;
    private RenderTarget? stage;

    public static SceneObject Owner => Eye.Object;

    public void Add(Action<View> step) => steps.Add(step);

    /// <summary>Calls off the rehearsal of a screen that may not be coming any more.</summary>
    public void Clear()
    {
        steps.Clear();
        next = 0;
    }

    /// <summary>Takes the next step, if there is one, and leaves its own framebuffer bound.</summary>
    public void Step()
    {
        if (steps.Count == 0)
            return;

        // Once all have been taken, a step costs next to nothing: everything it needs is made already.
        var step = steps[next];
        next = (next + 1) % steps.Count;

        stage ??= new(gl, Side, Side);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, stage.Handle);
        takeOverState(new(0, 0, Side, Side));
        gl.ClearTo(Color.Clear);
        gl.DepthMask(false);
        step(new View(Eye, new(Side, Side)));
    }
}
