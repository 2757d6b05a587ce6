namespace Velmora.Crafting;

/// <summary>Where a fragment stood when a snap began, and how far and which way it lay off the snap's line.</summary>
internal sealed record GravitonData(Vector3 StartPosition, float StartNormalHeight, Vector3 GravityVector);
