namespace Velmora.Client;

/// <summary>The typeface and its sizes, in layout units.</summary>
public static class Typography
{
    /// <summary>Nothing is ever smaller, shrunk or not.</summary>
    public const float Smallest = 34;
    public const float Small = 40;
    public const float Body = 50;
    public const float Button = 62;
    public const float Title = 74;
    public const float Headline = 120;

    public static Font Bold => field ??= Font.Load("Fonts/Fredoka-SemiBold");

    public static Font Regular => field ??= LoadRegular();

    private static Font LoadRegular()
    {
        var font = Font.Load("Fonts/Fredoka-Medium");
        font.Bold = Bold;
        return font;
    }
}
