using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Wrapped rich text, with an outline and a shadow if it wants them.</summary>
public sealed class Label : Graphic, IMeasurable
{
    private const float ShrinkStep = 0.96f;

    /// <summary>From one baseline to the next, in ems.</summary>
    private const float LineHeight = 1.25f;

    [NotCloned]
    private readonly Paragraph paragraph = new();

    [NotCloned]
    private readonly GlyphRuns runs = new();

    [NotCloned]
    private (Setting Setting, float Size) fitted;

    [NotCloned]
    private (Setting Setting, Align, Align, int Visible) placed;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    public Font? Font { get; set; }
    public float Size { get; set; } = 40;

    /// <summary>When above 0, a text that does not fit its rectangle shrinks, down to this size.</summary>
    public float MinSize { get; set; }

    public bool Wraps { get; set; } = true;

    /// <summary>When false, tags are shown as they stand.</summary>
    public bool IsRich { get; set; } = true;

    public Align Horizontal { get; set; } = Align.Center;
    public Align Vertical { get; set; } = Align.Center;

    /// <summary>Only so many characters show, tags not counted, each where it will stand once all do.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    public Color OutlineColor { get; set; }
    public float OutlineWidth { get; set; }
    public Color ShadowColor { get; set; }
    public float ShadowDrop { get; set; }

    /// <summary>The size that the text has in its rectangle, after shrinking.</summary>
    public float FittedSize
    {
        get
        {
            if (fitted.Setting != CurrentSetting)
                fitted = (CurrentSetting, LargestSizeThatFits());
            return fitted.Size;
        }
    }

    /// <summary>The lines as a player reads them now, without tags.</summary>
    public IEnumerable<string> VisibleLines =>
        [
            .. LinesAt(FittedSize, Rectangle.Box.Width)
                .Where(line => line.Start < VisibleCharacters)
                .Select(line => Paragraph.Letters[line.Start..Math.Min(line.End, VisibleCharacters)])
                .Select(letters => string.Concat(letters.Select(letter => letter.Rune))),
        ];

    /// <summary>Whether the text spills out of its rectangle even after shrinking.</summary>
    public bool Overflows => !Fits(FittedSize);

    internal Paragraph Paragraph
    {
        get
        {
            paragraph.Set(Text, Font ?? Font.System, IsRich);
            return paragraph;
        }
    }

    private Setting CurrentSetting => new(Text, Font, Size, MinSize, Wraps, IsRich, Rectangle.Box);

    public float MeasureWidth() => Paragraph.NaturalWidth * Size;

    public float MeasureHeight(float width) => LinesAt(Size, width).Count * LineHeight * Size;

    protected internal override SKRect Describe(SKRect box, ref HashCode appearance)
    {
        if (Text.Length == 0 || Color.A <= 0)
            return SKRect.Empty;

        var wanted = (CurrentSetting, Horizontal, Vertical, VisibleCharacters);
        if (placed != wanted)
        {
            placed = wanted;
            PlaceGlyphs();
        }

        appearance.Add((runs.Version, OutlineColor, OutlineWidth, ShadowColor, ShadowDrop));
        return SKRect.Inflate(runs.Bounds, OutlineWidth, OutlineWidth + MathF.Abs(ShadowDrop));
    }

    protected internal override void Draw(in Painter painter)
    {
        if (ShadowColor.A > 0)
            runs.Draw(painter.Canvas, ShadowDrop, Silhouette(painter, ShadowColor));
        if (OutlineWidth > 0)
            runs.Draw(painter.Canvas, 0, Silhouette(painter, OutlineColor));
        runs.DrawInColor(painter, Color);
    }

    /// <summary>Where the letter at an index begins, or the text ends: the middle of its line, in the object's space.</summary>
    internal Vector2 PositionOf(int index)
    {
        var size = FittedSize;
        var lines = LinesAt(size, Rectangle.Box.Width);
        var row = lines.Count - 1;
        while (lines[row].Start > index)
            row--;
        return LineStart(lines, row, size) + new Vector2(paragraph.WidthOf(lines[row].Start, index) * size, 0);
    }

    private List<TextLine> LinesAt(float size, float width) =>
        Paragraph.Wrap(Wraps ? width / size : float.PositiveInfinity, balanced: Horizontal == Align.Center);

    private float LargestSizeThatFits()
    {
        var size = Size;
        while (MinSize > 0 && size > MinSize && !Fits(size))
            size = MathF.Max(size * ShrinkStep, MinSize);
        return size;
    }

    private bool Fits(float size)
    {
        var room = Rectangle.Box.Size + Vector2.One;
        var unbroken = Wraps ? Paragraph.LongestWord() : Paragraph.NaturalWidth;
        var lines = LinesAt(size, Rectangle.Box.Width).Count;
        return unbroken * size <= room.X && ((lines - 1) * LineHeight + 1) * size <= room.Y;
    }

    private Vector2 LineStart(List<TextLine> lines, int row, float size)
    {
        var (box, pitch) = (Rectangle.Box, LineHeight * size);
        var top = box.Max.Y - Vertical.Lead(box.Height - lines.Count * pitch);
        return new(box.X + Horizontal.Lead(box.Width - lines[row].Width * size), top - (row + 0.5f) * pitch);
    }

    private void PlaceGlyphs()
    {
        var size = FittedSize;
        var lines = LinesAt(size, Rectangle.Box.Width);
        runs.Begin(size);
        for (var row = 0; row < lines.Count; row++)
        {
            // Capitals sit in the middle of their line, which is what looks centred on a button.
            var pen = LineStart(lines, row, size) - new Vector2(0, (Font ?? Font.System).CapHeight * size / 2);
            for (var i = lines[row].Start; i < Math.Min(lines[row].End, VisibleCharacters); i++)
            {
                runs.Add(paragraph.Letters[i], new(pen.X, -pen.Y));
                pen.X += paragraph.Letters[i].Advance * size;
            }
        }
        runs.End();
    }

    private SKPaint Silhouette(in Painter painter, Color color)
    {
        color = color.WithAlpha(color.A * Color.A);
        return OutlineWidth > 0 ? painter.Stroke(color, 2 * OutlineWidth * FittedSize / Size) : painter.Fill(color);
    }

    private readonly record struct Setting(
        string Text,
        Font? Font,
        float Size,
        float MinSize,
        bool Wraps,
        bool IsRich,
        Rect Box
    );
}
