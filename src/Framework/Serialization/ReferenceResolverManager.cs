using Newtonsoft.Json.Serialization;

namespace Velmora.Framework;

/// <summary>
/// Writes a reference as "prefix:id". Each is derived from the object itself and none is remembered, so one file can
/// point into another.
/// </summary>
public class ReferenceResolverManager : GenericBean, IReferenceResolver
{
    public const char Delimiter = ':';

    private readonly Map<Type, IReferenceConverter> convertersByType = new();
    private readonly Map<string, IReferenceConverter> convertersByPrefix = new();

    public void AddConverter(IReferenceConverter converter)
    {
        converter.RegisterTypes(type => convertersByType[type] = converter);
        convertersByPrefix[converter.GetPrefix()] = converter;
    }

    // The library's interface is annotated as never null, but it passes a null result through unharmed.
    public virtual object ResolveReference(object context, string? reference)
    {
        if (reference == null)
            return null!;
        var parts = reference.Split(Delimiter, 2);
        var converter = convertersByPrefix.Get(parts[0]);
        LangHelper.Validate(parts.Length == 2);
        return converter.FromReference(parts[1])!;
    }

    public virtual string GetReference(object context, object? value)
    {
        if (value == null)
            return null!;
        var converter = convertersByType.Find(value.GetType());
        LangHelper.Validate(converter != null, "No converter for type: {0}", value.GetType());
        return converter.GetPrefix() + Delimiter + converter.ToReference(value);
    }

    public virtual bool IsReferenced(object context, object value) => true;

    public virtual void AddReference(object context, string reference, object value) { }
}
