namespace Velmora.DebugTools;

/// <summary>Contents of table cells that several pages share.</summary>
internal static class Cells
{
    public const string ParamId = "id";

    /// <summary>The buttons of a row's object, which the router finds again from the page's model.</summary>
    public static Markup Buttons(object row, object model) => html => html.renderInvokeMethods(row, model);

    /// <summary>A button for a command that the page carries out itself.</summary>
    public static Markup Command(string cmd, object id) =>
        html => html.form().inputHidden(ParamId, id).submitCmd(cmd).endForm();

    /// <summary>Every item with a comma after it, the last one too.</summary>
    public static string Listed<T>(IEnumerable<T> items) => string.Concat(items.Select(item => $"{item}, "));

    public static string Text(Vector3 v) => $"({v.X:F4}, {v.Y:F4}, {v.Z:F4})";

    public static string Text(Quaternion q) => $"({q.X:F4}, {q.Y:F4}, {q.Z:F4}, {q.W:F4})";
}
