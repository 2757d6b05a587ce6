using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>
/// A small tiling block of noise. Being solid it runs through a model without seams, and on into its cut faces.
/// </summary>
internal static class GrainVolume
{
    /// <summary>In grains.</summary>
    public const int Side = 32;

    public static uint Create(GL gl)
    {
        var noise = new byte[Side * Side * Side * 4];
        new Random(7).NextBytes(noise);

        var handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture3D, handle);
        gl.TexImage3D<byte>(
            TextureTarget.Texture3D,
            0,
            InternalFormat.Rgba8,
            Side,
            Side,
            Side,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            noise
        );
        gl.TexParameter(TextureTarget.Texture3D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        return handle;
    }
}
