/*
 * Gives page-building code a fluent vocabulary for HTML. Start methods pass an element name to
 * Open, end methods pass one to Close, and attribute methods lead to attr. They return the writer
 * type, so calls chain, as in tr().td().attrAlignRight().endTd().endTr(). Attribute methods name
 * no element, so their place in the chain matters.
 */
namespace Velmora.Framework;

// One start and one end method for each element, and one for each attribute.
public partial class HtmlWriter
{
    public HtmlWriter a() => Open("a");

    public HtmlWriter endA() => Close("a");

    /// <summary>
    /// In a form, a browser treats a button without a type attribute as a submit button.
    /// </summary>
    public HtmlWriter button() => Open("button");

    public HtmlWriter endButton() => Close("button");

    public HtmlWriter form() => Open("form");

    public HtmlWriter endForm() => Close("form");

    /// <summary>
    /// The initial text of this field is the element's content, not a value attribute.
    /// </summary>
    public HtmlWriter textarea() => Open("textarea");

    public HtmlWriter endTextarea() => Close("textarea");

    public HtmlWriter input() => Open("input");

    public HtmlWriter endInput() => Close("input");

    public HtmlWriter select() => Open("select");

    public HtmlWriter endSelect() => Close("select");

    /// <summary>
    /// Writes the element option; the method's name is longer than the element's.
    /// </summary>
    public HtmlWriter selectOption() => Open("option");

    public HtmlWriter endSelectOption() => Close("option");

    public HtmlWriter tr() => Open("tr");

    public HtmlWriter endTr() => Close("tr");

    public HtmlWriter td() => Open("td");

    public HtmlWriter endTd() => Close("td");

    public HtmlWriter thead() => Open("thead");

    public HtmlWriter endThead() => Close("thead");

    public HtmlWriter th() => Open("th");

    public HtmlWriter endTh() => Close("th");

    public HtmlWriter ol() => Open("ol");

    public HtmlWriter endOl() => Close("ol");

    public HtmlWriter ul() => Open("ul");

    public HtmlWriter endUl() => Close("ul");

    public HtmlWriter li() => Open("li");

    public HtmlWriter endLi() => Close("li");

    public HtmlWriter pre() => Open("pre");

    public HtmlWriter endPre() => Close("pre");

    public HtmlWriter style() => Open("style");

    public HtmlWriter endStyle() => Close("style");

    public HtmlWriter div() => Open("div");

    public HtmlWriter endDiv() => Close("div");

    public HtmlWriter span() => Open("span");

    public HtmlWriter endSpan() => Close("span");

    public HtmlWriter html() => Open("html");

    public HtmlWriter endHtml() => Close("html");

    public HtmlWriter head() => Open("head");

    public HtmlWriter endHead() => Close("head");

    public HtmlWriter body() => Open("body");

    public HtmlWriter endBody() => Close("body");

    /// <summary>
    /// Browsers read script content as raw text, so character references are not decoded inside it.
    /// </summary>
    public HtmlWriter script() => Open("script");

    public HtmlWriter endScript() => Close("script");

    public HtmlWriter endTable() => Close("table");

    public HtmlWriter endImg() => Close("img");

    /// <summary>
    /// Passes null instead of a name, so the caller does not state which element it ends.
    /// </summary>
    public HtmlWriter endTag() => Close(null);

    /// <summary>
    /// A null value is handed on unchanged, and attr decides what becomes of it.
    /// </summary>
    public HtmlWriter attrId(string? value) => attrHtml("id", value);

    public HtmlWriter attrName(string? value) => attrHtml("name", value);

    public HtmlWriter attrClass(string? value) => attrHtml("class", value);

    public HtmlWriter attrValue(string? value) => attrHtml("value", value);

    public HtmlWriter attrStyle(string? value) => attrHtml("style", value);

    public HtmlWriter attrTitle(string? value) => attrHtml("title", value);

    public HtmlWriter attrValign(string? value) => attrHtml("valign", value);

    public HtmlWriter attrAlign(string? value) => attrHtml("align", value);

    public HtmlWriter attrHref(object? value) => attrHtml("href", value);

    public HtmlWriter attrOnClick(object? value) => attrHtml("onclick", value);

    public HtmlWriter attrRowspan(int value) => attrHtml("rowspan", value);

    public HtmlWriter attrColspan(int value) => attrHtml("colspan", value);

    /// <summary>
    /// Goes through attrAlign, so attr finally receives "align" and "right".
    /// </summary>
    public HtmlWriter attrAlignRight() => attrAlign("right");

    public HtmlWriter attrTargetBlank() => attrHtml("target", "_blank");

    /// <summary>
    /// The cast gives the result of attr the type HtmlWriter again, without which the element
    /// methods could not follow in the chain.
    /// </summary>
    public HtmlWriter attrHtml(string name, object? value) => (HtmlWriter)attr(name, value);

    /// <summary>
    /// Takes names and values in turn: attrs("id", "x", "rowspan", 2) leads to attr("id", "x") and
    /// then attr("rowspan", 2). Names are turned into text, while values are passed as they are.
    /// </summary>
    public HtmlWriter attrs(params object?[]? namesAndValues) =>
        Each(Pairs(namesAndValues), pair => attr(ToString(pair[0]), pair[1]));
}
