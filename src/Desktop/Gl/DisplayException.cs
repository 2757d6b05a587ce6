namespace Velmora.Desktop;

/// <summary>This machine cannot show the game. The message is a clause that tells the player why.</summary>
public sealed class DisplayException(string reason) : Exception(reason);
