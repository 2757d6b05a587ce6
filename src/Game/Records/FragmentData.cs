namespace Velmora.Game;

/// <summary>One of the pieces that a model breaks into.</summary>
public record FragmentData(string FragmentName, float Volume);
