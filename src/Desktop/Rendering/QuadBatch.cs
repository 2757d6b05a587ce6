using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>Gathers tinted pictures, and draws each run that shares a texture in one go.</summary>
internal sealed class QuadBatch(GL gl)
{
    public static readonly Rect WholePicture = new(0, 0, 1, 1);

    private readonly ShaderProgram program = new(gl, "Flat");
    private readonly VertexArray<Corner> quads = new(gl, 4, 2, 4);
    private readonly GpuCache<Texture, GpuTexture> pictures = new(texture => new(gl, texture, isPicture: true));
    private readonly List<Corner> corners = [];
    private Texture? current;
    private bool isTranslucent;

    /// <summary>Adds the parallelogram that <paramref name="right"/> and <paramref name="up"/> span, all in clip space.</summary>
    public void Add(Texture picture, Rect uv, Color tint, Vector4 bottomLeft, Vector4 right, Vector4 up)
    {
        if (picture != current)
            Flush();

        current = picture;
        isTranslucent |= tint.A < 1;
        var color = new Vector4(tint.R, tint.G, tint.B, 1) * tint.A;
        corners.AddRange(
            new(bottomLeft, uv.Min, color),
            new(bottomLeft + right, new(uv.Max.X, uv.Y), color),
            new(bottomLeft + right + up, uv.Max, color),
            new(bottomLeft + up, new(uv.X, uv.Max.Y), color)
        );
    }

    /// <summary>Puts a picture on the card now, rather than when it is first drawn.</summary>
    public void Upload(Texture picture)
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        pictures.Get(picture).Bind();
    }

    /// <summary>Covers the bound framebuffer with the picture, as a sprite of it is drawn.</summary>
    public void Rehearse(Texture picture)
    {
        Add(picture, WholePicture, Color.White, new(-1, -1, 0, 1), new(2, 0, 0, 0), new(0, 2, 0, 0));
        Flush();
    }

    public void Flush()
    {
        if (current is null)
            return;

        gl.ActiveTexture(TextureUnit.Texture0);
        var texture = pictures.Get(current);
        texture.Bind();
        gl.SetBlending(isTranslucent || !texture.IsOpaque);
        program.Use();
        quads.DrawQuads(CollectionsMarshal.AsSpan(corners));
        corners.Clear();
        (current, isTranslucent) = (null, false);
    }

    public void EndFrame(bool keepsUnused) => pictures.EndFrame(keepsUnused);

    private readonly record struct Corner(Vector4 ClipPosition, Vector2 Uv, Vector4 Color);
}
