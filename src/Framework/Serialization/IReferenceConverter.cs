namespace Velmora.Framework;

/// <summary>One kind of object that a save may point at: its prefix, its types, and the way between object and id.</summary>
public interface IReferenceConverter
{
    string GetPrefix();

    void RegisterTypes(Action<Type> callback);

    object? FromReference(string reference);

    string ToReference(object value);
}
