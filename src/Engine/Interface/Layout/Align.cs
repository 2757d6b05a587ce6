namespace Velmora.Engine;

/// <summary>Where something sits in spare room. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

internal static class AlignExtensions
{
    /// <summary>How much of the spare room comes first.</summary>
    public static float Lead(this Align align, float spare) => spare * (int)align / 2;
}
