/*
 * Looks up a mechanic's localized name and description by its enum value; either text may be null.
 */
namespace Velmora.Game;

/// <summary>The texts of the mechanics.</summary>
public static class MechanicsTypeExtensions
{
    public static string? GetLocalName(this MechanicsType type) => AbstractEntity.LocalApi.GetEnumMessage(type);

    public static string? GetLocalDesc(this MechanicsType type) => AbstractEntity.LocalApi.GetEnumMessage(type, "desc");
}
