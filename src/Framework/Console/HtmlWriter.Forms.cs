namespace Velmora.Framework;

// Forms, their controls, and the buttons that send commands to a page.
public partial class HtmlWriter
{
    public const string PARAM_CMD = HttpQuery.PARAM_CMD;
    public const string PARAM_PATH = "path";

    private const int InvokePathDepth = 3;

    public HtmlWriter form(string? name, string method) => form().attrName(name).attrHtml("method", method);

    public HtmlWriter formPost() => form(null, "post");

    /// <summary>Left open for its content.</summary>
    public HtmlWriter textarea(string name, int cols, int rows) =>
        textarea().attrs("name", name, "cols", cols, "rows", rows);

    public HtmlWriter inputHidden(string name, object? value) => Input("hidden", name, value);

    public HtmlWriter inputText(string name, object? value, params object?[]? attrs) =>
        Input("text", name, value, attrs);

    public HtmlWriter inputNumber(string name, object? value, params object?[]? attrs) =>
        Input("number", name, value, attrs);

    public HtmlWriter inputCheckbox(string name, object? value, bool check) =>
        Input("checkbox", name, value, "checked", Flag(check));

    public HtmlWriter inputRadio(string name, object? value, bool check) =>
        Input("radio", name, value, "checked", Flag(check));

    public HtmlWriter inputCheckboxLabel(string name, bool check, object? label) =>
        Open("label").inputCheckbox(name, null, check).textHtml(label).endTag();

    public HtmlWriter inputRadioLabel(string name, object? value, bool check, object? label) =>
        Open("label").inputRadio(name, value, check).textHtml(label).endTag();

    public HtmlWriter submit(object? value = null) => Input("submit", null, value);

    public HtmlWriter submit(string name, object? value) => Input("submit", name, value, "id", value);

    public HtmlWriter submit(string name, object? value, bool disabled) =>
        Input("submit", name, value, "disabled", Flag(disabled));

    public HtmlWriter button(string name, object? value, object? text) =>
        button().attrs("type", "submit", "name", name, "value", value).textHtml(text).endButton();

    public HtmlWriter submitCmd(object? cmd) => submit(PARAM_CMD, cmd);

    public HtmlWriter cmd(params object?[] values) => Each(values, value => submitCmd(value));

    public HtmlWriter commandsForm(params object?[] values) => form().cmd(values).endForm();

    /// <summary>
    /// One button for each method of the bean marked with <see cref="HttpInvokeAttribute"/>. <paramref name="parent"/>
    /// is the object whose page this is, when that is not the bean itself.
    /// </summary>
    public HtmlWriter renderInvokeMethods(object bean, object? parent = null)
    {
        string? path = ReflectHelper.ResolvePath(parent, bean, InvokePathDepth);
        return Each(
            HttpInvokeAttribute.MethodsOf(bean),
            method =>
                form()
                    .attrStyle("display:inline; margin:0; padding:0;")
                    .inputHidden(PARAM_PATH, path)
                    .submitCmd(method.Name)
                    .endForm()
        );
    }

    public HtmlWriter select(string name) => select().attrName(name).attrId(name);

    public HtmlWriter selectOption(object? value, object? content, bool selected) =>
        selectOption().attrs("value", value, "selected", selected ? "true" : null).textHtml(content).endSelectOption();

    public HtmlWriter selectForEnum<T>(string name, T selected)
        where T : struct, Enum =>
        select(name).Each(Enum.GetValues<T>(), value => selectOption(value, value, value.Equals(selected))).endSelect();

    public HtmlWriter selectForEnumerable<T>(string name, IEnumerable<T> values, T? selected)
        where T : IdAware<string> =>
        select(name)
            .Each(
                values.OrderBy(value => value.GetId()),
                value => selectOption(value.GetId(), value.GetId(), value.Equals(selected))
            )
            .endSelect();

    // A flag attribute is on by being there, whatever its value.
    private static bool? Flag(bool on) => on ? true : null;

    private HtmlWriter Input(string type, string? name, object? value, params object?[]? more) =>
        input().attrs("type", type, "name", name, "value", value).attrs(more).endInput();
}
