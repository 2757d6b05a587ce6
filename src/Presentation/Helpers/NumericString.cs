namespace Velmora.Presentation;

/// <summary>
/// Formats a changing number by masks without making garbage. In a mask '0' is a digit that pads, '#' one that is left
/// out, and anything else stands as it is; the outermost placeholder takes all the digits that are left.
/// Fractions are cut off, not rounded.
/// </summary>
public sealed class NumericString
{
    public const char ZERO_PLACEHOLDER = '0';
    public const char DIGIT_PLACEHOLDER = '#';

    private const int MaxIntegralDigits = 19;
    private const int MaxFractionalDigits = 9;

    // Reversed, because the integral part is written from its last digit.
    private readonly string integralFormat;
    private readonly string fractionalFormat;
    private readonly int fractionalPartPrecision;
    private char[] current;
    private char[] spare;
    private int length;
    private string? asString;
    private bool dirty;
    private (long? Long, double? Double) value;

    public NumericString(string fractionalPartFormat = "", char radixPoint = '.')
        : this("", fractionalPartFormat, radixPoint) { }

    public NumericString(string integralPartFormat, string fractionalPartFormat, char radixPoint = '.')
    {
        integralFormat = integralPartFormat == "" ? "0" : string.Concat(integralPartFormat.Reverse());
        fractionalFormat = radixPoint + (fractionalPartFormat == "" ? "0########" : fractionalPartFormat);
        fractionalPartPrecision = Math.Min(fractionalFormat.Count(IsPlaceholder), MaxFractionalDigits);
        current = new char[
            integralFormat.Length + fractionalFormat.Length + MaxIntegralDigits + MaxFractionalDigits + 1
        ];
        spare = new char[current.Length];
    }

    /// <summary>The text, in one of two buffers: it stays intact until the text has changed twice.</summary>
    public ReadOnlyMemory<char> Text
    {
        get
        {
            if (dirty)
                Rebuild();
            return current.AsMemory(0, length);
        }
    }

    public void SetValue(long number) => Set((number, null));

    public void SetValue(double number) => Set((null, number));

    /// <summary>Makes a new string only when the text has changed.</summary>
    public override string ToString()
    {
        var text = Text;
        return asString ??= text.ToString();
    }

    private static bool IsPlaceholder(char c) => c is ZERO_PLACEHOLDER or DIGIT_PLACEHOLDER;

    private static int WriteMasked(ReadOnlySpan<char> digits, ReadOnlySpan<char> mask, Span<char> target)
    {
        var lastZero = mask.LastIndexOf(ZERO_PLACEHOLDER);
        var lastPlaceholder = mask.LastIndexOfAny(ZERO_PLACEHOLDER, DIGIT_PLACEHOLDER);
        var written = 0;
        for (var i = 0; i < mask.Length; i++)
        {
            if (!IsPlaceholder(mask[i]))
                target[written++] = mask[i];
            else if (!digits.IsEmpty)
            {
                var count = i == lastPlaceholder ? digits.Length : 1;
                digits[..count].CopyTo(target[written..]);
                digits = digits[count..];
                written += count;
            }
            else if (i <= lastZero)
                target[written++] = '0';
        }
        return written;
    }

    private void Set((long?, double?) next)
    {
        dirty |= value != next;
        value = next;
    }

    private void Rebuild()
    {
        dirty = false;
        var written = 0;
        if (value.Long is { } whole)
            written = WriteIntegral(whole, negative: whole < 0);
        else if (value.Double is { } number && double.IsFinite(number))
        {
            written = WriteIntegral((long)number, negative: number < 0);
            written += WriteFraction(number, spare.AsSpan(written));
        }

        if (!spare.AsSpan(0, written).SequenceEqual(current.AsSpan(0, length)))
            (current, spare, length, asString) = (spare, current, written, null);
    }

    private int WriteIntegral(long number, bool negative)
    {
        Span<char> digits = stackalloc char[MaxIntegralDigits];
        var count = 0;
        do
        {
            digits[count++] = (char)('0' + Math.Abs(number % 10));
            number /= 10;
        } while (number != 0);

        var written = WriteMasked(digits[..count], integralFormat, spare);
        if (negative)
            spare[written++] = '-';
        spare.AsSpan(0, written).Reverse();
        return written;
    }

    private int WriteFraction(double number, Span<char> target)
    {
        Span<char> digits = stackalloc char[fractionalPartPrecision];
        for (var i = 0; i < digits.Length; i++)
            digits[i] = (char)('0' + (int)Math.Abs(Math.Pow(10, i + 1) * number % 10));

        var significant = Math.Max(digits.TrimEnd('0').Length, Math.Min(digits.Length, 1));
        return WriteMasked(digits[..significant], fractionalFormat, target);
    }
}
