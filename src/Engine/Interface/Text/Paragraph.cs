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
    private (float Width, bool Balanced)? wrapped;

    public List<Letter> Letters { get; } = [];

    /// <summary>The widest line when nothing is wrapped, in ems.</summary>
    public float NaturalWidth { get; private set; }

    public void Set(string text, Font font, bool rich)
    {
        if (source == (text, font, rich))
            return;

        (source, wrapped) = ((text, font, rich), null);
        Markup.Read(text, font, rich, Letters);
        NaturalWidth = Wrap(float.PositiveInfinity).Max(line => line.Width);
    }

    /// <summary>Balanced lines are as even as their number allows, which leaves no word alone on the last. The list is reused.</summary>
    public List<TextLine> Wrap(float width, bool balanced = false)
    {
        if (wrapped == (width, balanced))
            return lines;

        wrapped = (width, balanced);
        Break(width);
        if (balanced && lines.Count > 1 && NaturalWidth > width && LongestWord() < width)
            Break(NarrowestFor(lines.Count, width));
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

    private void Break(float width)
    {
        lines.Clear();
        for (var start = 0; start <= Letters.Count; )
        {
            var (end, next) = FindBreak(start, width + Slack);
            lines.Add(new(start, end, WidthOf(start, end)));
            start = next;
        }
    }

    private float NarrowestFor(int lineCount, float enough)
    {
        for (var tooNarrow = LongestWord(); enough - tooNarrow > 0.25f; )
        {
            var tried = (tooNarrow + enough) / 2;
            Break(tried);
            (tooNarrow, enough) = lines.Count > lineCount ? (tried, enough) : (tooNarrow, tried);
        }
        return enough;
    }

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
