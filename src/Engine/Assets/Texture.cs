using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>One pixel of a <see cref="Texture"/>, with straight alpha.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Texel(byte R, byte G, byte B, byte A)
{
    public static Texel From(Color color)
    {
        var rgba = color.ToRgba();
        return new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    public readonly Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}

/// <summary>A block of texels, counted from the bottom-left corner.</summary>
public readonly record struct TexelRect(int X, int Y, int Width, int Height)
{
    public TexelRect Including(TexelRect other)
    {
        var (x, y) = (Math.Min(X, other.X), Math.Min(Y, other.Y));
        return new(
            x,
            y,
            Math.Max(X + Width, other.X + other.Width) - x,
            Math.Max(Y + Height, other.Y + other.Height) - y
        );
    }
}

/// <summary>
/// A picture in memory. The 3D renderer reads its <see cref="Pixels"/> and the interface its <see cref="Image"/>;
/// a packaged picture is decoded only into the form that is asked for.
/// </summary>
public sealed class Texture : IDisposable
{
    private const int MostHalvings = 4;

    /// <summary>At full size, halved, halved again and so on. Each is made when it is first wanted.</summary>
    private readonly SKImage?[] images = new SKImage?[MostHalvings + 1];

    /// <summary>Reads the packaged picture, which holds until the pixels are changed.</summary>
    private Func<byte[]>? encoded;
    private Texel[]? pixels;
    private TexelRect? changed;

    public Texture(int width, int height, Texel[]? pixels = null)
        : this(width, height, encoded: null) => this.pixels = pixels ?? new Texel[width * height];

    private Texture(int width, int height, Func<byte[]>? encoded) =>
        (Width, Height, this.encoded) = (width, height, encoded);

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }

    /// <summary>Tells a renderer to let go of its copy.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Row by row from the bottom, like texture coordinates. Follow a change with <see cref="MarkChanged()"/>.</summary>
    public Texel[] Pixels => pixels ??= DecodePixels(encoded!()) ?? new Texel[Width * Height];

    public SKImage Image => Halved(0);

    /// <summary>Counts the changes to its pixels.</summary>
    public int Version { get; private set; }

    private SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Decodes a picture now; null when it is damaged or cut short.</summary>
    public static Texture? Decode(byte[] encoded)
    {
        var texture = DecodeLater(encoded);
        return texture is not null && (texture.pixels = texture.DecodePixels(encoded)) is not null ? texture : null;
    }

    /// <summary>Reads only the header; null when that is not a picture's.</summary>
    public static Texture? DecodeLater(byte[] encoded) => DecodeLater(encoded, () => encoded);

    /// <summary>
    /// Reads only the header, and keeps nothing of the bytes: <paramref name="reread"/> gives them again whenever the
    /// pixels or images are wanted after being dropped, so that a picture out of use costs no memory. Bytes that are
    /// no picture then leave it blank.
    /// </summary>
    public static Texture? DecodeLater(byte[] encoded, Func<byte[]> reread)
    {
        using var codec = SKCodec.Create(new MemoryStream(encoded));
        return codec is null ? null : new(codec.Info.Width, codec.Info.Height, reread);
    }

    /// <summary>
    /// Reads only the header now, and the file again whenever its pixels or images are wanted after being dropped, so
    /// that a picture out of use costs no memory. Null when the file holds no picture.
    /// </summary>
    public static Texture? DecodeLater(string file)
    {
        using var codec = SKCodec.Create(file);
        return codec is null ? null : new(codec.Info.Width, codec.Info.Height, () => Reread(file));
    }

    /// <summary>A packaged picture that has gone since it was first read is drawn blank, rather than stopping the frame.</summary>
    private static byte[] Reread(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"Could not read the picture {file} again: {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// The smallest halving that is still sharp when the picture is drawn at this scale. Most windows show the art at
    /// half its size or less, and then the full size, four times the memory, is never kept.
    /// </summary>
    public SKImage ImageFor(float scale)
    {
        World.Get<TexturesInUse>().Note(this);
        return Halved((int)Math.Clamp(0.05f - MathF.Log2(scale), 0, MostHalvings));
    }

    public void MarkChanged() => MarkChanged(new(0, 0, Width, Height));

    public void MarkChanged(TexelRect area)
    {
        changed = changed?.Including(area) ?? area;
        encoded = null;
        Array.Clear(images);
        Version++;
    }

    /// <summary>For the renderer: what has changed since it last asked.</summary>
    public TexelRect? TakeChanges()
    {
        var area = changed;
        changed = null;
        return area;
    }

    public byte[] ToPng()
    {
        using var bitmap = ToBitmap();
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return data.ToArray();
    }

    public void Dispose()
    {
        IsDisposed = true;
        DropImages();
    }

    /// <summary>Does nothing unless they can be decoded again.</summary>
    internal void DropPixels()
    {
        if (encoded is not null)
            pixels = null;
    }

    /// <summary>They are made again when they are next wanted.</summary>
    internal void DropImages()
    {
        foreach (var image in images)
            image?.Dispose();
        Array.Clear(images);
    }

    private static SKImage Halve(SKImage image)
    {
        var size = image.Info.WithSize((image.Width + 1) / 2, (image.Height + 1) / 2);
        using var surface = SKSurface.Create(
            size.WithAlphaType(image.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul)
        );
        surface.Canvas.DrawImage(image, size.Rect, new SKSamplingOptions(SKFilterMode.Linear));
        return surface.Snapshot();
    }

    private SKImage Halved(int times)
    {
        if (images[times] is { } known)
            return known;
        if (times == 0)
            return images[0] = CreateImage();
        if (times > 1 || images[0] is not null)
            return images[times] = Halve(Halved(times - 1));

        using var whole = CreateImage();
        return images[1] = Halve(whole);
    }

    private SKImage CreateImage()
    {
        using var bitmap = encoded?.Invoke() is { Length: > 0 } bytes
            ? SKBitmap.Decode(bytes) ?? ToBitmap()
            : ToBitmap();
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(Layout);
        CopyFlipped(Pixels, MemoryMarshal.Cast<byte, Texel>(bitmap.GetPixelSpan()));
        return bitmap;
    }

    private Texel[]? DecodePixels(byte[] bytes)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        using var bitmap = new SKBitmap(Layout);
        if (codec?.GetPixels(Layout, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        var decoded = new Texel[Width * Height];
        CopyFlipped(MemoryMarshal.Cast<byte, Texel>(bitmap.GetPixelSpan()), decoded);
        return decoded;
    }

    private void CopyFlipped(ReadOnlySpan<Texel> from, Span<Texel> to)
    {
        for (var y = 0; y < Height; y++)
            from.Slice(y * Width, Width).CopyTo(to[((Height - 1 - y) * Width)..]);
    }
}
