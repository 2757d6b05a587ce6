using System.Web;

namespace Velmora.Framework;

/// <summary>
/// Writes markup. A start tag stays open for attributes until content follows, end tags are checked against the
/// open elements, and text and attribute values are encoded.
/// </summary>
public class XmlWriter(TextWriter target) : FilterTextWriter(target)
{
    private readonly Stack<string> tagStack = [];
    private bool tagOpen;

    /// <summary>A value as the page shows it. An instant is shown as the local time of day that it was here.</summary>
    public static string ToString(object? val) =>
        val switch
        {
            DateTime { Kind: DateTimeKind.Utc } instant => Context.Get<WallClock>().ToLocal(instant).ToString(),
            _ => val?.ToString() ?? "",
        };

    public static string ToHtmlText(string text, bool pre = false) => HttpUtility.HtmlEncode(text);

    public XmlWriter tag(string name)
    {
        plain("<" + name);
        tagStack.Push(name);
        tagOpen = true;
        return this;
    }

    public XmlWriter tag(string name, object? content) => tag(name).text(content).end(name);

    /// <summary>A null value leaves the attribute out.</summary>
    public XmlWriter attr(string name, object? value)
    {
        LangHelper.Validate(tagOpen, "No open tag in context");
        return value == null ? this : w($" {name}=\"{HttpUtility.HtmlAttributeEncode(ToString(value))}\"");
    }

    /// <summary>Finishes a pending start tag, and tells whether there was one.</summary>
    public bool closeTag()
    {
        if (!tagOpen)
            return false;
        tagOpen = false;
        Write('>');
        return true;
    }

    /// <summary>Ends the innermost element, which must be <paramref name="tag"/> when that is given.</summary>
    public XmlWriter end(string? tag = null)
    {
        closeTag();
        string open = tagStack.Pop();
        LangHelper.Validate(tag == null || tag == open, "Expected close tag: {0}, actual: {1}", tag, open);
        return w($"</{open}>{StringHelper.EOL}");
    }

    public XmlWriter text(object? val) => plain(ToHtmlText(ToString(val)));

    /// <summary>Preformatted text is encoded like any other.</summary>
    public XmlWriter text(object? val, bool pre) => text(val);

    public XmlWriter textPre(object? val) => text(val, pre: true);

    /// <summary>Content that is not encoded.</summary>
    public virtual XmlWriter plain(string? text)
    {
        closeTag();
        return w(text);
    }

    public XmlWriter raw(string? text) => plain(text);

    public XmlWriter raw(object? val) => text(val);

    /// <summary>Writes as it stands, even into a pending start tag.</summary>
    public XmlWriter w(string? text)
    {
        Write(text);
        return this;
    }

    public XmlWriter cdata(string content) => plain($"<![CDATA[{content}]]>");

    public XmlWriter comment(string text) => plain($"<!--{text}-->");

    /// <summary>Forgets the open elements; what was written stays.</summary>
    public virtual void Clear()
    {
        tagStack.Clear();
        tagOpen = false;
    }
}
