namespace Velmora.Desktop;

/// <summary>
/// The smaller levels of a picture, each a box filter of the one before. The software renderer would make them with a
/// shader that it compiles first, which costs a tenth of a second on the first picture that a run shows.
/// </summary>
internal static class Mipmaps
{
    /// <summary>Every level after the first, down to a single texel, with their sizes.</summary>
    public static IEnumerable<(Texel[] Pixels, int Width, int Height)> Below(Texel[] pixels, int width, int height)
    {
        while (width > 1 || height > 1)
        {
            (pixels, width, height) = Halved(pixels, width, height);
            yield return (pixels, width, height);
        }
    }

    private static (Texel[] Pixels, int Width, int Height) Halved(Texel[] pixels, int width, int height)
    {
        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var half = new Texel[halfWidth * halfHeight];
        for (var y = 0; y < halfHeight; y++)
        {
            var (row, nextRow) = (2 * y * width, Math.Min(2 * y + 1, height - 1) * width);
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, width - 1));
                half[y * halfWidth + x] = Average(
                    pixels[row + left],
                    pixels[row + right],
                    pixels[nextRow + left],
                    pixels[nextRow + right]
                );
            }
        }
        return (half, halfWidth, halfHeight);
    }

    private static Texel Average(Texel a, Texel b, Texel c, Texel d) =>
        new(
            (byte)((a.R + b.R + c.R + d.R + 2) / 4),
            (byte)((a.G + b.G + c.G + d.G + 2) / 4),
            (byte)((a.B + b.B + c.B + d.B + 2) / 4),
            (byte)((a.A + b.A + c.A + d.A + 2) / 4)
        );
}
