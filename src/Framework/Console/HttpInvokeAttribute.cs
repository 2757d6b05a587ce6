namespace Velmora.Framework;

/// <summary>Offers a method as a button on its object's page of the debug console.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HttpInvokeAttribute : Attribute;
