using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>
/// The finished picture of the sprites that stand still behind everything. A software renderer takes a third of a frame
/// to shade them, and next to nothing to copy this.
/// </summary>
internal sealed class BackdropCopy(GL gl) : IDisposable
{
    private RenderTarget? copy;
    private int fingerprint;

    /// <summary>Covers an area of the bound framebuffer with the backdrop, which <paramref name="sprites"/> then leaves out.</summary>
    /// <returns>False when there is none.</returns>
    public bool Show(SpritePass sprites, in View view, TexelRect area, Color background)
    {
        if (sprites.DescribeBackdrop(view) is not { } backdrop)
            return false;

        var target = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        if ((copy?.Width, copy?.Height) != (area.Width, area.Height))
            Dispose();
        var wanted = HashCode.Combine(backdrop, background);
        if (copy is null || fingerprint != wanted)
        {
            (copy, fingerprint) = (copy ?? new(gl, area.Width, area.Height), wanted);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, copy.Handle);
            gl.Viewport(0, 0, (uint)area.Width, (uint)area.Height);
            gl.ClearTo(background);
            gl.DepthMask(false);
            sprites.DrawBackdrop(view);
            gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        }
        sprites.SkipBackdrop();
        copy.CopyTo(target, area.X, area.Y);
        return true;
    }

    public void Dispose()
    {
        copy?.Dispose();
        copy = null;
    }
}
