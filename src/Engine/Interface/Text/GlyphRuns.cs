/*
 * Gathers consecutive letters of one font and colour into text blobs, so that a label once laid
 * out can be drawn repeatedly without placing its letters again. A pass is Begin, then Add for
 * each letter, then End, which turns the pending glyphs into a blob. Add calls End itself whenever
 * the style changes. Blobs belong to this object until the next Begin disposes them.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A label's placed glyphs, as one text blob for each stretch of one face and colour.</summary>
internal sealed class GlyphRuns
{
    private readonly List<(SKTextBlob Blob, Color? Color)> runs = [];
    private readonly List<ushort> glyphs = [];
    private readonly List<SKPoint> positions = [];
    private (Font Font, Color? Color) style;
    private float size;

    /// <summary>Changes whenever the glyphs are placed anew.</summary>
    public int Version { get; private set; }

    public SKRect Bounds { get; private set; }

    public void Begin(float textSize)
    {
        foreach (var run in runs)
            run.Blob.Dispose();
        runs.Clear();
        (size, Bounds, Version) = (textSize, default, Version + 1);
    }

    public void Add(Letter letter, SKPoint position)
    {
        if (!letter.IsInk)
            return;

        // Pending glyphs must become a blob under the old style before it is overwritten. With
        // none pending, as at the start of a pass, End does nothing.
        if (style != (letter.Font, letter.Color))
            End();
        style = (letter.Font, letter.Color);
        glyphs.Add(letter.Glyph);
        positions.Add(position);
    }

    public void End()
    {
        if (glyphs.Count == 0)
            return;

        using var font = style.Font.AtSize(size);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(CollectionsMarshal.AsSpan(glyphs), font, CollectionsMarshal.AsSpan(positions));
        if (builder.Build() is { } blob)
        {
            // The first blob replaces the bounds, since a union with the default rectangle would
            // stretch them to the origin.
            Bounds = runs.Count == 0 ? blob.Bounds : SKRect.Union(Bounds, blob.Bounds);
            runs.Add((blob, style.Color));
        }
        glyphs.Clear();
        positions.Clear();
    }

    public void Draw(SKCanvas canvas, float drop, SKPaint paint)
    {
        foreach (var run in runs)
            canvas.DrawText(run.Blob, 0, drop, paint);
    }

    public void DrawInColor(in Painter painter, Color plain)
    {
        // A letter's own colour still fades with the label: alpha 0.5 under a plain alpha of 0.5
        // draws at 0.25.
        foreach (var (blob, color) in runs)
            painter.Canvas.DrawText(blob, 0, 0, painter.Fill(color?.WithAlpha(color.Value.A * plain.A) ?? plain));
    }
}
