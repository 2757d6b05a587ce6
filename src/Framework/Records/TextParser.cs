/*
 * Parse chooses by the target type: enums go to Enum.Parse, arrays are split and each piece goes
 * back through Parse, and other types need an entry in Parsers. Null text gives null before the
 * type is looked at.
 */
using System.Globalization;
using System.Numerics;

namespace Velmora.Framework;

/// <summary>Turns the text of a spreadsheet cell into a typed value.</summary>
public class TextParser
{
    public const string PrefixHex = "0x";

    public static readonly TextParser Instance = new();

    /// <summary>
    /// Empty text reads as 0 for the integer types, but throws for bool and float.
    /// </summary>
    public Map<Type, Func<string, object>> Parsers { get; } =
        new()
        {
            [typeof(bool)] = text => text == "1" || (text != "0" && bool.Parse(text)),
            [typeof(float)] = text => float.Parse(text, CultureInfo.InvariantCulture),
            [typeof(int)] = text => ParseInteger<int>(text),
            [typeof(uint)] = text => ParseInteger<uint>(text),
            [typeof(string)] = text => text,
        };

    public T? Parse<T>(string? text) => (T?)Parse(text, typeof(T));

    public object? Parse(string? text, Type type)
    {
        if (text == null)
            return null;
        if (type.IsEnum)
            return Enum.Parse(type, text);
        return type.IsArray ? ParseArray(text, type.GetElementType()!) : Parsers.Get(type)(text);
    }

    private Array ParseArray(string text, Type elementType)
    {
        // Empty pieces are kept: "1, 2," as int[] gives 1, 2, 0, and empty text gives one element.
        var pieces = text.Split(',', StringSplitOptions.TrimEntries);
        var array = Array.CreateInstance(elementType, pieces.Length);
        for (var i = 0; i < pieces.Length; i++)
            array.SetValue(Parse(pieces[i], elementType), i);
        return array;
    }

    private static T ParseInteger<T>(string text)
        where T : IBinaryInteger<T>
    {
        if (text.Length == 0)
            return T.Zero;
        // HexNumber rejects the prefix, so it is cut off first: "0x1F" gives 31. The x must be
        // lowercase.
        return text.StartsWith(PrefixHex, StringComparison.Ordinal)
            ? T.Parse(text.AsSpan(PrefixHex.Length), NumberStyles.HexNumber, CultureInfo.InvariantCulture)
            : T.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }
}
