using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>A texture on the graphics card that follows the changes of its original.</summary>
internal sealed class GpuTexture : IDisposable
{
    /// <summary>
    /// Larger pictures are backdrops, drawn at about their own size, for which choosing a mipmap in every pixel
    /// would cost the software renderer more than it gains.
    /// </summary>
    private const int LargestMipmapped = 256;

    private readonly GL gl;
    private readonly Texture source;
    private readonly bool isPicture;
    private readonly uint handle;
    private bool isUploaded;

    /// <param name="isPicture">
    /// A picture is premultiplied, so that it scales cleanly. Anything else is data, taken as it is.
    /// </param>
    public unsafe GpuTexture(GL gl, Texture source, bool isPicture)
    {
        (this.gl, this.source, this.isPicture) = (gl, source, isPicture);
        gl.BindTexture(TextureTarget.Texture2D, handle = gl.GenTexture());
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

        var wrap = (int)TextureWrapMode.ClampToEdge;
        var shrink = (int)(HasMipmaps ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, shrink);
    }

    /// <summary>Whether a picture has no see-through texel. Known once it has been bound.</summary>
    public bool IsOpaque { get; private set; }

    private bool HasMipmaps => isPicture && Math.Max(source.Width, source.Height) <= LargestMipmapped;

    /// <summary>Binds it to the active texture unit, up to date.</summary>
    public void Bind()
    {
        gl.BindTexture(TextureTarget.Texture2D, handle);
        var changes = source.TakeChanges();
        if (isUploaded && changes is null)
            return;

        var whole = new TexelRect(0, 0, source.Width, source.Height);
        if (isPicture)
        {
            var premultiplied = Premultiplied(source.Pixels);
            Upload(premultiplied, whole);
            if (HasMipmaps)
                UploadMipmaps(premultiplied);
        }
        else
        {
            Upload(source.Pixels, isUploaded ? changes ?? whole : whole);
        }
        isUploaded = true;
    }

    public void Dispose() => gl.DeleteTexture(handle);

    private static byte Multiply(byte channel, byte alpha) => (byte)((channel * alpha + 127) / byte.MaxValue);

    private static bool AllOpaque(Texel[] texels)
    {
        foreach (var texel in texels)
            if (texel.A != byte.MaxValue)
                return false;
        return true;
    }

    // Plain loops, which are compiled ahead of time, where the generic helpers would be compiled when a run first
    // shows a backdrop.
    private Texel[] Premultiplied(Texel[] straight)
    {
        IsOpaque = AllOpaque(straight);
        if (IsOpaque)
            return straight;

        var multiplied = new Texel[straight.Length];
        for (var i = 0; i < straight.Length; i++)
        {
            var t = straight[i];
            multiplied[i] = new(Multiply(t.R, t.A), Multiply(t.G, t.A), Multiply(t.B, t.A), t.A);
        }
        return multiplied;
    }

    private unsafe void UploadMipmaps(Texel[] premultiplied)
    {
        var level = 0;
        foreach (var (pixels, width, height) in Mipmaps.Below(premultiplied, source.Width, source.Height))
        {
            fixed (Texel* texels = pixels)
                gl.TexImage2D(
                    TextureTarget.Texture2D,
                    ++level,
                    InternalFormat.Rgba8,
                    (uint)width,
                    (uint)height,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    texels
                );
        }
    }

    private void Upload(Texel[] pixels, TexelRect area)
    {
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, source.Width);
        gl.TexSubImage2D<Texel>(
            TextureTarget.Texture2D,
            0,
            area.X,
            area.Y,
            (uint)area.Width,
            (uint)area.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels.AsSpan(area.Y * source.Width + area.X)
        );
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }
}
