/*
 * Keeps a framebuffer whose colours and depth-stencil live in two renderbuffers of one fixed size.
 * The constructor makes all three and leaves the framebuffer bound; drawing goes to Handle, and
 * the result is then fetched with Read or blitted elsewhere with CopyTo. Those two also change the
 * framebuffer binding, so a caller can't count on its own surviving. The GL context has to be
 * current throughout, Dispose included.
 */
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>An off-screen picture with depth and stencil.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint color;
    private readonly uint depthStencil;

    public RenderTarget(GL gl, int width, int height)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        // Attach reads Width and Height and acts on the bound framebuffer, so the sizes and this
        // binding must come first.
        Handle = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        color = Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        depthStencil = Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
    }

    public uint Handle { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>What has been drawn, turned back from premultiplied to straight alpha.</summary>
    public Texture Read()
    {
        var picture = new Texture(Width, Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        // Zero packs rows at the picture's own width, whatever row length other code has left set.
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.ReadPixels(
            0,
            0,
            (uint)Width,
            (uint)Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            picture.Pixels.AsSpan()
        );
        // Alpha 0 would divide by zero and alpha 255 would change nothing, so both are skipped.
        foreach (ref var texel in picture.Pixels.AsSpan())
            if (texel.A is > 0 and < byte.MaxValue)
                texel = new(Divide(texel.R, texel.A), Divide(texel.G, texel.A), Divide(texel.B, texel.A), texel.A);
        return picture;
    }

    /// <summary>Copies its colours to a place in a framebuffer, and leaves that one bound.</summary>
    public void CopyTo(uint framebuffer, int x, int y)
    {
        // A scissor rectangle would clip the blit. The test stays off afterwards.
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            x,
            y,
            x + Width,
            y + Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Handle);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depthStencil);
    }

    /// <summary>
    /// Channel 64 at alpha 128 gives 64 * 255 / 128 = 127, rounded down. A channel above its alpha,
    /// such as 130 at 128, comes to 258 and saturates to 255 instead of wrapping round.
    /// </summary>
    private static byte Divide(byte channel, byte alpha) => byte.CreateSaturating(channel * byte.MaxValue / alpha);

    private uint Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
