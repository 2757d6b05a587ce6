using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A typeface with its glyphs' widths, measured once and in ems, so that text wraps alike at any window size.</summary>
public sealed class Font
{
    private const float MeasuringSize = 256;

    private readonly ConcurrentDictionary<int, (ushort Id, float Advance)> glyphs = new();
    private readonly SKTypeface typeface;

    private Font(SKTypeface typeface)
    {
        this.typeface = typeface;
        using var font = AtSize(MeasuringSize);
        CapHeight = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight / MeasuringSize : 0.7f;
    }

    /// <summary>Whatever the machine has, for a label that names no font.</summary>
    public static Font System => field ??= new(SKTypeface.Default);

    /// <summary>The face that bold markup switches to.</summary>
    public Font? Bold { get; set; }

    internal float CapHeight { get; }

    /// <summary>A packaged font; the system's, with a warning, when it is missing.</summary>
    public static Font Load(string resourcePath)
    {
        if (Resources.FindFile(resourcePath, ".ttf") is { } file && FromFile(file) is { } font)
            return font;

        EngineLog.Warn($"Font not found: {resourcePath}");
        return new(SKTypeface.Default);
    }

    public static Font? FromFile(string file) => SKTypeface.FromFile(file) is { } typeface ? new(typeface) : null;

    internal (ushort Id, float Advance) GlyphOf(Rune letter) =>
        glyphs.GetOrAdd(letter.Value, static (codePoint, self) => self.Measure(codePoint), this);

    internal SKFont AtSize(float size) =>
        new(typeface, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    private (ushort, float) Measure(int codePoint)
    {
        using var font = AtSize(MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return (id, font.MeasureText([id]) / MeasuringSize);
    }
}
