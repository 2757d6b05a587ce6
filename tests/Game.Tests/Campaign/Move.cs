namespace Velmora.Game.Tests;

/// <summary>One thing that a player can do.</summary>
/// <param name="Element">What is touched, as far as the tutorial has a name for it.</param>
/// <param name="Model">Whose element, where several of the kind are on screen.</param>
public sealed record Move(
    string Name,
    Action Make,
    OrvikViewComponentType Element = OrvikViewComponentType.Unknown,
    object? Model = null
);
