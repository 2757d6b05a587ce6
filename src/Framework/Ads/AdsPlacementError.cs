namespace Velmora.Framework;

/// <summary>Why an advertisement could not be shown.</summary>
public sealed record AdsPlacementError(int code, string description);
