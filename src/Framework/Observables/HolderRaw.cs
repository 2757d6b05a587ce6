namespace Velmora.Framework;

/// <summary>The untyped face of a holder, for the JSON converters and the debug console.</summary>
public abstract class HolderRaw : AbstractEntityIdString
{
    internal const string MutationProhibited = "Mutate in notification prohibited!";

    public abstract object? GetRaw();

    public abstract void SetRaw(object? val);

    public abstract Type GetValueType();
}
