namespace Velmora.Desktop;

/// <summary>
/// Gives a <see cref="WindowlessHost"/> the window's renderer, without a window: for screenshots, real previews and
/// timing. Create it after the host, and use it on that thread only.
/// </summary>
public sealed class OffscreenDisplay : IDisposable
{
    private readonly GlContext context = GlContext.Offscreen();
    private readonly ISceneRenderer replaced = SceneRendering.Current.Renderer;
    private readonly FrameRenderer renderer;
    private RenderTarget? target;

    /// <exception cref="DisplayException">This machine has no OpenGL 3.3.</exception>
    public OffscreenDisplay()
    {
        renderer = new(context.Gl);
        SceneRendering.Current.Renderer = renderer.Scene;
    }

    /// <summary>Draws the world as it stands and waits for the picture. Fit for <see cref="WindowlessHost.Draw"/>.</summary>
    public void Draw()
    {
        target = renderer.DrawOffscreen(new(PlayArea.Width, PlayArea.Height));
        context.Gl.Finish();
    }

    public Texture Screenshot()
    {
        Draw();
        return target!.Read();
    }

    public void SaveScreenshot(string pngFile) => File.WriteAllBytes(pngFile, Screenshot().ToPng());

    public void Dispose()
    {
        SceneRendering.Current.Renderer = replaced;
        renderer.Dispose();
        context.Dispose();
    }
}
