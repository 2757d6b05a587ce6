/*
 * Keeps a GL texture in step with a bitmap by uploading only the areas that change, while Skia
 * draws it through one lasting Image. The constructor only allocates storage, so Refresh must
 * cover an area before its pixels are defined. Both go through Bind, since Skia shares the GL
 * context.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmora.Desktop;

/// <summary>A texture that follows a bitmap, and that Skia draws as an image. Left to itself, Skia makes a new one for every change.</summary>
internal sealed class TextureMirror : IPixelMirror
{
    private readonly GL gl;
    private readonly GRContext skia;
    private readonly SKBitmap source;
    private readonly uint handle;

    public unsafe TextureMirror(GL gl, GRContext skia, SKBitmap source)
    {
        (this.gl, this.skia, this.source, handle) = (gl, skia, source, gl.GenTexture());
        Bind();
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)source.Width,
            (uint)source.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );

        var info = new GRGlTextureInfo((uint)TextureTarget.Texture2D, handle, (uint)InternalFormat.Rgba8);
        using var texture = new GRBackendTexture(source.Width, source.Height, false, info);
        Image = SKImage.FromAdoptedTexture(skia, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888);
    }

    public SKImage Image { get; }

    public unsafe void Refresh(SKRectI area)
    {
        Bind();
        // Rows of the area lie a whole bitmap row apart: for a 10 pixel wide area of a 100 pixel
        // wide bitmap, GL must step 100 pixels, not 10.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, source.Width);
        gl.TexSubImage2D(
            TextureTarget.Texture2D,
            0,
            area.Left,
            area.Top,
            (uint)area.Width,
            (uint)area.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)source.GetAddress(area.Left, area.Top)
        );
        // This setting belongs to the context and would skew later uploads; 0 means tightly packed
        // rows again.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    // The image has adopted the texture, and deletes it.
    public void Dispose() => Image.Dispose();

    private void Bind()
    {
        // With an unpack buffer bound, GL would take the upload's pointer as an offset into it.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        // Skia caches GL state, and must be told that it was changed behind its back.
        skia.ResetContext();
    }
}
