/*
 * Turns values into text and text into hashes. Format and the number methods use the invariant
 * culture, so their output does not depend on the machine's language, and small whole numbers
 * share a cache that fills as they are first asked for. The multi-key Hash overloads feed their
 * keys one by one to the single-key one, and both Join overloads end in JoinTexts. The
 * StringBuilder extensions build bracketed lists, where ElementSeparator tells from the last
 * character whether a separator is due.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Velmora.Framework;

/// <summary>Formatting, joining and hashing of texts.</summary>
public static class StringHelper
{
    public const string Space = " ";
    public const string FileSeparator = "/";
    public const string EOL = "\r\n";
    public const string EmptyString = "";
    public const string DefaultSeparator = ", ";
    public const int IntMaxToString = 256;

    /// <summary>
    /// A writer on this encoding puts no byte order mark at the start, and malformed input is
    /// replaced rather than thrown on.
    /// </summary>
    public static readonly Encoding UTF8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private static readonly string?[] IntStrings = new string?[IntMaxToString];

    public static string Format(
        string format,
        object? arg0 = null,
        object? arg1 = null,
        object? arg2 = null,
        object? arg3 = null,
        object? arg4 = null
    ) => string.Format(CultureInfo.InvariantCulture, format, arg0, arg1, arg2, arg3, arg4);

    /// <summary>Small numbers come from a cache, so that counters shown every frame allocate nothing.</summary>
    public static string IntToString(int val) => LongToString(val);

    /// <summary>
    /// 255 is the last cached number; 256 and -1 are formatted anew. Two threads that miss at once
    /// each make an equal string, and either may stay in the cache.
    /// </summary>
    public static string LongToString(long val) =>
        val is >= 0 and < IntMaxToString
            ? IntStrings[val] ??= val.ToString(CultureInfo.InvariantCulture)
            : val.ToString(CultureInfo.InvariantCulture);

    public static string ToString(double v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Continues the hash <paramref name="h"/> as if the separator and the key were appended to its text.</summary>
    public static int Hash(string? key, char separator, int h)
    {
        if (key == null)
            return h;
        // No separator goes before the first key, when h is still 0. With '/', "a" gives 97; "b"
        // then gives 97 * 31 + 47 = 3054 and 3054 * 31 + 98 = 94772, the same as hashing "a/b" in
        // one go.
        if (separator != 0 && h != 0)
            h = h * 31 + separator;
        foreach (char c in key)
            h = h * 31 + c;
        return h;
    }

    /// <summary>Hashes the keys up to the first null one, whose position is reported (-1 when there is none).</summary>
    public static int Hash(
        ref int nullKeyIndex,
        char separator,
        string? key0,
        string? key1 = null,
        string? key2 = null,
        string? key3 = null,
        string? key4 = null
    )
    {
        ReadOnlySpan<string?> keys = [key0, key1, key2, key3, key4];
        int h = 0;
        // The reported index is the loop counter itself, so an early return leaves it on the null
        // key. Omitted keys are null too: "a" and "b" alone report 2, and -1 needs five keys.
        for (nullKeyIndex = 0; nullKeyIndex < keys.Length; nullKeyIndex++)
        {
            if (keys[nullKeyIndex] == null)
                return h;
            h = Hash(keys[nullKeyIndex], separator, h);
        }
        nullKeyIndex = -1;
        return h;
    }

    public static int Hash(
        char separator,
        string? key0,
        string? key1 = null,
        string? key2 = null,
        string? key3 = null,
        string? key4 = null
    )
    {
        int nullKeyIndex = 0;
        return Hash(ref nullKeyIndex, separator, key0, key1, key2, key3, key4);
    }

    /// <summary>Joins the elements' texts; one with an id contributes its id, a null nothing.</summary>
    public static string Join(IEnumerable elements, char separator) =>
        JoinTexts(
            elements.OfType<object>().Select(e => e is IdAware<string> named ? named.GetId() : e.ToString()),
            separator.ToString()
        );

    /// <summary>Null for a null or empty array.</summary>
    public static string? Join<T>(T[]? array, string separator) =>
        array.IsEmpty() ? null : JoinTexts(array.Select(e => e?.ToString()), separator);

    public static StringBuilder BeginList(this StringBuilder sb) => sb.Append('[');

    public static StringBuilder ElementSeparator(this StringBuilder sb) =>
        sb.Length == 0 || sb[^1] == '[' ? sb : sb.Append(DefaultSeparator);

    public static StringBuilder EndList(this StringBuilder sb) => sb.Append(']');

    /// <summary>Appends alternating names and values as <c>[id=3, state=x]</c>.</summary>
    public static StringBuilder AppendProperties(this StringBuilder sb, params object?[] namesAndValues)
    {
        sb.BeginList();
        // Names and values must come in pairs; an odd count throws on the missing value.
        for (int i = 0; i < namesAndValues.Length; i += 2)
            sb.ElementSeparator().Append(namesAndValues[i]).Append('=').Append(namesAndValues[i + 1]);
        return sb.EndList();
    }

    /// <summary>Wraps the text in a rich-text colour tag.</summary>
    [return: NotNullIfNotNull(nameof(src))]
    public static string? Color(string? src, string color) => src == null ? null : $"<color={color}>{src}</color>";

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? src) => string.IsNullOrEmpty(src);

    public static bool StartsWith(string? val, string prefix) =>
        val?.StartsWith(prefix, StringComparison.Ordinal) ?? false;

    public static int IndexOf(string? source, string find) => source?.IndexOf(find, StringComparison.Ordinal) ?? -1;

    /// <summary>
    /// Compares by the invariant culture's rules, not char by char as IndexOf does, so texts that
    /// are equal here can still hash differently.
    /// </summary>
    public static bool Equals(string? a, string? b) => string.Equals(a, b, StringComparison.InvariantCulture);

    public static bool EqualsIgnoreCase(string? a, string? b) =>
        string.Equals(a, b, StringComparison.InvariantCultureIgnoreCase);

    /// <summary>
    /// True for an empty text too. A sign fails, so ReflectHelper.ResolveObject takes "-1" as a
    /// field name, not a list index.
    /// </summary>
    public static bool IsDigitsOnly(string str) => !str.AsSpan().ContainsAnyExceptInRange('0', '9');

    [return: NotNullIfNotNull(nameof(str))]
    public static Stream? GetStream(string? str) => str == null ? null : new MemoryStream(UTF8.GetBytes(str));

    [return: NotNullIfNotNull(nameof(stream))]
    public static string? GetString(Stream? stream)
    {
        if (stream == null)
            return null;
        // Reads from the stream's current position and leaves the stream open, so disposing it
        // stays with the caller.
        using var reader = new StreamReader(stream, UTF8, leaveOpen: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Only leading empty texts are dropped: "", "a", "", "b" joined by ',' give "a,,b".
    /// </summary>
    private static string JoinTexts(IEnumerable<string?> texts, string separator) =>
        string.Join(separator, texts.SkipWhile(string.IsNullOrEmpty));
}
