using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Velmora.Framework;

/// <summary>A text writer that passes everything on to another.</summary>
public class FilterTextWriter(TextWriter target) : TextWriter
{
    public override Encoding Encoding => target.Encoding;

    public override IFormatProvider FormatProvider => target.FormatProvider;

    [AllowNull]
    public override string NewLine
    {
        get => target.NewLine;
        set => base.NewLine = target.NewLine = value;
    }

    // Every other overload of the base class ends in one of these.
    public override void Write(char value) => target.Write(value);

    public override void Write(char[] buffer, int index, int count) => target.Write(buffer, index, count);

    public override void Write(string? value) => target.Write(value);

    public override void Flush() => target.Flush();

    public override string? ToString() => target.ToString();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            target.Dispose();
        base.Dispose(disposing);
    }
}
