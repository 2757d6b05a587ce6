using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>The chainable writer of the debug console's pages. Its methods are named like the markup they write.</summary>
public partial class HtmlWriter(TextWriter target) : XmlWriter(target)
{
    public JsonSerializer JsonSerializer = JsonSerializer.CreateDefault();

    private int trIndex;

    public HtmlWriter h1(object? text) => (HtmlWriter)tag("h1", text);

    public HtmlWriter h2(object? text) => (HtmlWriter)tag("h2", text);

    public HtmlWriter h3(object? text) => (HtmlWriter)tag("h3", text);

    public HtmlWriter p(object? text) => (HtmlWriter)tag("p", text);

    public HtmlWriter strong(object? text) => (HtmlWriter)tag("strong", text);

    public new HtmlWriter text(object? val) => (HtmlWriter)base.text(val);

    public override HtmlWriter plain(string? text) => (HtmlWriter)base.plain(text);

    public HtmlWriter txt(object? val) => textHtml(val);

    public HtmlWriter textHtml(object? content) => content is HtmlPre block ? pre(block.text) : text(content);

    public HtmlWriter pre(object? content) => pre().textHtml(content).endPre();

    public HtmlWriter br() => plain("<br/>");

    public HtmlWriter nbsp() => plain("&nbsp;");

    public HtmlWriter eol() => plain(StringHelper.EOL);

    public HtmlWriter hr() => Open("hr").endTag();

    public HtmlWriter a(object? href, object? content) => a().attrHref(href).textHtml(content).endA();

    /// <summary>Left open for further attributes; close it with <see cref="endImg"/>.</summary>
    public HtmlWriter img(string src) => Open("img").attrHtml("src", src);

    public HtmlWriter style(string content) => style().plain(content).endStyle();

    public HtmlWriter script(string content) => script().plain(content).endScript();

    public HtmlWriter scriptSrc(string src) => script().attrHtml("src", src).endScript();

    public HtmlWriter linkStylesheet(string href) => Open("link").attrHtml("rel", "stylesheet").attrHref(href).endTag();

    public HtmlWriter li(object? content) => li().textHtml(content).endLi();

    public HtmlWriter table()
    {
        trIndex = 0;
        return Open("table");
    }

    /// <summary>Opens a table with a row of headings, and leaves it open for the caller's rows.</summary>
    public HtmlWriter tableHeader(params object?[] columnNames) =>
        table().attrs("border", 1, "cellspacing", 0, "cellpadding", 2).tr().th(columnNames).endTr();

    /// <summary>A whole table with one row for each name and value.</summary>
    public void propertyTable(params object?[] namesAndValues) =>
        table()
            .attrHtml("border", 1)
            .Each(Pairs(namesAndValues), pair => tr().td(pair[0]).td(pair[1]).endTr())
            .endTable();

    public HtmlWriter th(object? text) => th().textHtml(text).endTh();

    public HtmlWriter th(params object?[] values) => Each(values, value => th(value));

    public HtmlWriter td(object? value) =>
        ReflectHelper.IsNumericType(value) ? tdNum(value) : td().textHtml(value).endTd();

    public HtmlWriter td(string attrClass, object? text) => td().attrClass(attrClass).textHtml(text).endTd();

    public HtmlWriter tdNum(object? text) => td().attrAlignRight().textHtml(text).endTd();

    public HtmlWriter tdPre(object? content) => td().pre(content).endTd();

    public void tdA(object? content, object? href) => td().a(href, content).endTd();

    public HtmlWriter tdCheck(bool b) => td(b ? "✓" : "");

    /// <summary>Numbers the rows of the table opened last, from 1.</summary>
    public HtmlWriter tdRowNum() => tdNum(++trIndex);

    public string ToJson(object? val)
    {
        using var writer = new StringWriter();
        JsonSerializer.Serialize(writer, val);
        return writer.ToString();
    }

    public HtmlWriter json(object? val) => textHtml(ToJson(val));

    public HtmlPre ToJsonPre(object? val) => new(ToJson(val));

    public string color(uint color) => $"#{color:X8}";

    /// <summary>A query string. Names and values are not escaped.</summary>
    public string createParameters(params object?[] namesAndValues) =>
        "?" + string.Concat(Pairs(namesAndValues).Select(pair => $"{pair[0]}={pair[1]}&"));

    private static IEnumerable<object?[]> Pairs(object?[]? namesAndValues) => (namesAndValues ?? []).Chunk(2);

    private HtmlWriter Open(string name) => (HtmlWriter)tag(name);

    private HtmlWriter Close(string? name) => (HtmlWriter)end(name);

    private HtmlWriter Each<T>(IEnumerable<T> items, Action<T> write)
    {
        foreach (var item in items)
            write(item);
        return this;
    }
}
