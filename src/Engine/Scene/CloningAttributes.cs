namespace Velmora.Engine;

/// <summary>Run-time state: a clone starts with the value that its constructor gives this field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>Data that belongs to one component: a clone gets a copy of its own instead of sharing it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ClonedDeeplyAttribute : Attribute;
