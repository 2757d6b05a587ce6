namespace Velmora.Engine;

/// <summary>A range of a paragraph's letters, and its width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text broken into lines. It is read and wrapped again only when the text or the width changes.</summary>
internal sealed class Paragraph
{
    // A box that was fitted to the text must hold it, whatever the rounding on the way.
    private const float Slack = 0.01f;

    private readonly List<TextLine> lines = [];
    private (string Text, Font Font, bool Rich) source;
    private float wrappedAt = float.NaN;

    public List<Letter> Letters { get; } = [];

    /// <summary>The widest line when nothing is wrapped, in ems.</summary>
    public float NaturalWidth { get; private set; }

    public void Set(string text, Font font, bool rich)
    {
        if (source == (text, font, rich))
            return;

        (source, wrappedAt) = ((text, font, rich), float.NaN);
        Markup.Read(text, font, rich, Letters);
        NaturalWidth = Widest(Wrap(float.PositiveInfinity));
    }

    /// <summary>The list is reused by the next call.</summary>
    public List<TextLine> Wrap(float width)
    {
        if (width == wrappedAt)
            return lines;

        wrappedAt = width;
        lines.Clear();
        for (var start = 0; start <= Letters.Count; )
        {
            var (end, next) = FindBreak(start, width + Slack);
            lines.Add(new(start, end, WidthOf(start, end)));
            start = next;
        }
        return lines;
    }

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Letters[i].Advance;
        return width;
    }

    /// <summary>The narrowest width at which no word has to be cut.</summary>
    public float LongestWord()
    {
        var (longest, word) = (0f, 0f);
        foreach (var letter in Letters)
        {
            word = letter.IsInk ? word + letter.Advance : 0;
            longest = MathF.Max(longest, word);
        }
        return longest;
    }

    private static float Widest(List<TextLine> lines) => lines.Max(line => line.Width);

    private (int End, int Next) FindBreak(int start, float width)
    {
        var (used, wordEnd, nextWord) = (0f, -1, -1);
        for (var i = start; i < Letters.Count; i++)
        {
            var letter = Letters[i];
            if (letter.IsLineBreak)
                return (i, i + 1);

            used += letter.Advance;
            if (letter.IsSpace)
                (wordEnd, nextWord) = (nextWord == i ? wordEnd : i, i + 1);
            else if (used > width && i > start)
                return wordEnd > start ? (wordEnd, nextWord) : (i, i);
        }
        return (Letters.Count, Letters.Count + 1);
    }
}
