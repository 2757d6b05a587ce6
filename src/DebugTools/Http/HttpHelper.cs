using System.Reflection;

namespace Velmora.DebugTools;

/// <summary>Offers an object's marked methods as buttons, and carries out what those send.</summary>
public static class HttpHelper
{
    public const string ParamPath = HtmlWriter.PARAM_PATH;

    /// <param name="parent">The object whose page this is, when that is not the bean itself.</param>
    public static void RenderHttpInvokeMethods(HtmlWriter html, object bean, object? parent) =>
        html.renderInvokeMethods(bean, parent);

    /// <summary>Does nothing unless the path leads to an object that has a marked method of the command's name.</summary>
    public static void HandleCommand(HttpQuery query, object parent)
    {
        if (
            query.GetCmd() is { Length: > 0 } cmd
            && ReflectHelper.ResolveObject(parent, query.GetParameter(ParamPath)) is { } target
        )
        {
            HttpInvokeAttribute
                .MethodsOf(target)
                .SingleOrDefault(method => method.Name == cmd)
                ?.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, parameters: null, culture: null);
        }
    }
}
