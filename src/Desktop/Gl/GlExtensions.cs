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

    /// <summary>Fills the scissor box with a colour, and forgets its depth and stencil.</summary>
    public static void ClearTo(this GL gl, Color color)
    {
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(uint.MaxValue);
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }
}
