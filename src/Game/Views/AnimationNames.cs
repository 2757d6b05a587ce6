namespace Velmora.Game;

/// <summary>The animations that the rules ask screens to play.</summary>
public static class AnimationNames
{
    public const string Show = "Show";
    public const string ShowBetweenPopup = "ShowBetweenPopup";
    public const string Hide = "Hide";
}
