using System.Reflection;

namespace Velmora.Framework;

/// <summary>Offers a parameterless method as a button on its object's page of the debug console.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HttpInvokeAttribute : Attribute
{
    /// <summary>The only methods of the object that the console may call.</summary>
    public static IEnumerable<MethodInfo> MethodsOf(object bean) =>
        bean.GetType()
            .GetMethods(ReflectHelper.DefaultBindingFlags)
            .Where(method => IsDefined(method, typeof(HttpInvokeAttribute)) && method.GetParameters().Length == 0);
}
