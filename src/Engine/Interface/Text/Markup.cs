/*
 * Turns a string into letters whose glyph, advance, face and colour are already resolved, so that
 * wrapping and drawing need not know about tags. Read consumes the text from the front and offers
 * each bracketed stretch to Apply, which updates the bold flag or the colour stack that later
 * letters take. A tag that Apply refuses stays in the text and is read character by character.
 */
using System.Globalization;
using System.Text;

namespace Velmora.Engine;

/// <summary>One character of a text, ready to be placed. Its advance is in ems.</summary>
internal readonly record struct Letter(Rune Rune, ushort Glyph, float Advance, Font Font, Color? Color)
{
    public bool IsLineBreak => Rune.Value == '\n';
    public bool IsSpace => Rune.Value is ' ' or '\t';
    /// <summary>
    /// A no-break space is neither a space nor a control here, so it counts as ink and holds its
    /// word together.
    /// </summary>
    public bool IsInk => !IsSpace && !Rune.IsControl(Rune);
}

/// <summary>Reads the tags of rich text: b, and color with a name, #RRGGBB or #RRGGBBAA. Anything else is plain text.</summary>
internal static class Markup
{
    public static void Read(ReadOnlySpan<char> text, Font font, bool rich, List<Letter> letters)
    {
        letters.Clear();
        var bold = false;
        Stack<Color>? colors = null;
        while (!text.IsEmpty)
        {
            if (
                rich
                && text[0] == '<'
                && text.IndexOf('>') is > 0 and var end
                && Apply(text[1..end], ref bold, ref colors)
            )
            {
                text = text[(end + 1)..];
                continue;
            }

            // An unpaired surrogate decodes to the replacement character with a length of 1, so
            // the loop still advances.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            var face = bold ? font.Bold ?? font : font;
            // Line breaks get no glyph and no width. Other white space is measured as a plain
            // space but keeps its own rune.
            var (glyph, advance) = rune.Value is '\n' or '\r'
                ? default
                : face.GlyphOf(Rune.IsWhiteSpace(rune) ? new(' ') : rune);
            letters.Add(new(rune, glyph, advance, face, colors is { Count: > 0 } ? colors.Peek() : null));
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, ref bool bold, ref Stack<Color>? colors)
    {
        // Bold is a flag and not a depth, so one closing tag ends it however often it was opened.
        if (tag is "b" or "/b")
            bold = tag is "b";
        else if (tag is "/color")
            colors?.TryPop(out _);
        else if (tag.StartsWith("color=") && ReadColor(tag["color=".Length..].Trim('"')) is { } color)
            (colors ??= []).Push(color);
        else
            return false;
        return true;
    }

    private static Color? ReadColor(ReadOnlySpan<char> text)
    {
        if (text is not ['#', .. var digits])
        {
            var named = System.Drawing.Color.FromName(text.ToString());
            return named.IsKnownColor ? Color.FromRgb((uint)named.ToArgb()) : null;
        }

        // The length is checked because parsing alone would also accept shorter numbers, such as
        // three digits.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var value))
            return null;
        return digits.Length == 6 ? Color.FromRgb(value) : Color.FromRgba(value);
    }
}
