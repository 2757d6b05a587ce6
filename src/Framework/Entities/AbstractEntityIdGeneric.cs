namespace Velmora.Framework;

/// <summary>An entity with an id, which is also the key of its localised texts.</summary>
public abstract class AbstractEntityIdGeneric<ID> : AbstractEntity, IdAware<ID>
{
    public const string PropertyName = "Name";

    public ID id = default!;

    public virtual string? GetName() => getPropertyMessage(PropertyName);

    public virtual ID GetId() => id;

    /// <summary>The text under this class's name, the id and the property, or null.</summary>
    public string? getPropertyMessage(string propertyName) => getObjectMessage(id, propertyName);

    public override void Clear()
    {
        id = default!;
        base.Clear();
    }
}

/// <summary>An entity keyed by a text.</summary>
public abstract class AbstractEntityIdString : AbstractEntityIdGeneric<string>;

/// <summary>An entity keyed by an enumeration value.</summary>
public abstract class AbstractEntityIdEnum<T> : AbstractEntityIdGeneric<T>
    where T : struct, Enum;
