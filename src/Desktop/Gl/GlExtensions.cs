using Silk.NET.OpenGL;

namespace Velmora.Desktop;

internal static class GlExtensions
{
    public static void SetBlending(this GL gl, bool on)
    {
        if (on)
            gl.Enable(EnableCap.Blend);
        else
            gl.Disable(EnableCap.Blend);
    }

    /// <summary>Forgets the depth and stencil of the scissor box, and fills it with a colour if one is given.</summary>
    public static void ClearTo(this GL gl, Color? color)
    {
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(uint.MaxValue);
        var buffers = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        if (color is { } fill)
        {
            gl.ClearColor(fill.R * fill.A, fill.G * fill.A, fill.B * fill.A, fill.A);
            buffers |= ClearBufferMask.ColorBufferBit;
        }
        gl.Clear(buffers);
    }
}
