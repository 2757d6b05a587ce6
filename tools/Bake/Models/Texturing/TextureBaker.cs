using SkiaSharp;

namespace Velmora.Bake;

/// <summary>Bakes what the mesh is too coarse to hold into the model's two textures, as PNG files.</summary>
internal static class TextureBaker
{
    public const int MasksSize = 1024;
    private const int NormalMapSize = 512;

    private delegate Vector4 Shader(Triangle triangle, Vector3 weights);

    /// <summary>RGB is the accent's colour, A its coverage.</summary>
    public static byte[] Masks(Shape shape, ModelMesh solid)
    {
        var texels = Shade(
            solid,
            MasksSize,
            (triangle, weights) => shape.AccentAt(PointAt(shape, solid, triangle, weights)).Premultiplied,
            out var shaded
        );
        for (var i = 0; i < texels.Length; i++)
            if (texels[i].W > 0)
                texels[i] = (texels[i] / texels[i].W) with { W = texels[i].W };
        Spread(texels, shaded, MasksSize, near => near);

        // A bare texel takes the colour beside it, or filtering would draw a dark rim round every accent.
        Spread(texels, Array.ConvertAll(texels, texel => texel.W > 0), MasksSize, near => near with { W = 0 });
        return Png(texels, MasksSize);
    }

    /// <summary>RGB is what to add to the interpolated normal, in the model's space; A is ambient occlusion.</summary>
    /// <remarks>An offset needs no tangents, and is zero on smooth surfaces, where eight bits would show as bands.</remarks>
    public static byte[] NormalMap(Shape shape, ModelMesh solid, float[] exposure)
    {
        Vector4 Texel(Triangle t, Vector3 weights)
        {
            var point = PointAt(shape, solid, t, weights);
            var normal = shape.NormalAt(point);
            var offset = normal - solid.NormalAt(t, weights);
            var open = Vector3.Dot(weights, new Vector3(exposure[t.A], exposure[t.B], exposure[t.C]));
            return new Vector4((offset * 127 + new Vector3(128)) / 255, float.Lerp(0.25f, 1, open));
        }

        var texels = Shade(solid, NormalMapSize, Texel, out var shaded);
        Spread(texels, shaded, NormalMapSize, near => near);
        return Png(texels, NormalMapSize);
    }

    /// <summary>The point of the true surface that a point of the mesh stands for.</summary>
    private static Vector3 PointAt(Shape shape, ModelMesh solid, Triangle triangle, Vector3 weights)
    {
        var point = triangle.Mix(solid.Positions, weights);
        return point - solid.NormalAt(triangle, weights) * shape.Distance(point);
    }

    /// <summary>Shades the texels in and just beside the charts, so that filtering at a seam finds true values.</summary>
    private static Vector4[] Shade(ModelMesh solid, int size, Shader shader, out bool[] shaded)
    {
        var owners = new (int Triangle, Vector3 Weights, float Outside)[size * size];
        Array.Fill(owners, (-1, default, float.MaxValue));
        foreach (var (index, triangle) in solid.Surface.Index())
            Raster.Fill(
                solid.Uvs,
                triangle,
                size,
                margin: 1.2f,
                (texel, weights, outside) =>
                {
                    if (outside < owners[texel].Outside)
                        owners[texel] = (index, weights, outside);
                }
            );

        shaded = Array.ConvertAll(owners, owner => owner.Triangle >= 0);
        return Array.ConvertAll(
            owners,
            owner => owner.Triangle < 0 ? default : shader(solid.Surface[owner.Triangle], owner.Weights)
        );
    }

    /// <summary>Fills every unknown texel from the nearest known one.</summary>
    private static void Spread(Vector4[] texels, bool[] known, int size, Func<Vector4, Vector4> fill)
    {
        var front = new Queue<int>(texels.Length);
        for (var i = 0; i < known.Length; i++)
            if (known[i])
                front.Enqueue(i);

        while (front.TryDequeue(out var from))
            foreach (var to in (ReadOnlySpan<int>)[from - size, from + size, from - 1, from + 1])
            {
                if ((uint)to >= texels.Length || known[to] || Math.Abs(to % size - from % size) > 1)
                    continue;
                (texels[to], known[to]) = (fill(texels[from]), true);
                front.Enqueue(to);
            }
    }

    private static byte[] Png(Vector4[] texels, int size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var bytes = bitmap.GetPixelSpan();
        for (var i = 0; i < texels.Length; i++)
        {
            // Texture rows count from the bottom, a picture's from the top.
            var first = 4 * ((size - 1 - i / size) * size + i % size);
            var value = Vector4.Clamp(texels[i], Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
            for (var channel = 0; channel < 4; channel++)
                bytes[first + channel] = (byte)value[channel];
        }

        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 4))!;
        return png.ToArray();
    }
}
