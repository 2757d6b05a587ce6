namespace Velmora.Framework;

/// <summary>The untyped face of an observable list.</summary>
public abstract class ObsListBase : AbstractEntityIdString
{
    public abstract int GetCount();

    public abstract object? GetElement(int index);
}
