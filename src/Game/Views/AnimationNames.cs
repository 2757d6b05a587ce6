namespace Velmora.Game;

public static class AnimationNames
{
    public const string Hide = "Hide";
}
