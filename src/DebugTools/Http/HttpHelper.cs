using System.Reflection;

namespace Velmora.DebugTools;

/// <summary>Carries out what the buttons of <see cref="HtmlWriter.renderInvokeMethods"/> send.</summary>
public static class HttpHelper
{
    public const string ParamPath = HtmlWriter.PARAM_PATH;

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
