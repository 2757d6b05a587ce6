namespace Velmora.Client;

/// <summary>The workshop's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromRgb(0x4A2F27);
    public static readonly Color FadedInk = Color.FromRgb(0x8F7261);
    public static readonly Color Cream = Color.FromRgb(0xFFF6E3);
    public static readonly Color Wood = Color.FromRgb(0xC98A4B);
    public static readonly Color DarkWood = Color.FromRgb(0x6B4230);
    public static readonly Color Go = Color.FromRgb(0x5DBB63);
    public static readonly Color Coral = Color.FromRgb(0xF47C6A);
    public static readonly Color Violet = Color.FromRgb(0x9B84E0);
    public static readonly Color Energy = Color.FromRgb(0x5BD0F0);
    public static readonly Color Gold = Color.FromRgb(0xFFB52E);

    /// <summary>The lit side of a star, and sparks.</summary>
    public static readonly Color PaleGold = Color.FromRgb(0xFFE472);

    /// <summary>Big letters and numbers on a dark ground.</summary>
    public static readonly Color Sunshine = Color.FromRgb(0xFFD648);

    /// <summary>The shaded side of a knob or a round button.</summary>
    public static readonly Color Ivory = Color.FromRgb(0xFFEFD2);

    /// <summary>An envelope or a gift that cannot be opened yet.</summary>
    public static readonly Color Locked = Color.FromRgb(0xD6CBBD);

    /// <summary>Titles, crosses and prices that cannot be paid.</summary>
    public static readonly Color Berry = Color.FromRgb(0xDB5345);
    public static readonly Color Teal = Color.FromRgb(0x3FA3A8);

    /// <summary>The edge of paper, and its stitches.</summary>
    public static readonly Color Biscuit = Color.FromRgb(0xE5C79A);

    /// <summary>A hollow in paper: the track of a bar, a field.</summary>
    public static readonly Color Groove = Color.FromRgb(0xEBDDC4);
    public static readonly Color Wallpaper = Color.FromRgb(0xF6D7A4);
    public static readonly Color Shadow = Color.FromRgba(0x3A20164D);

    /// <summary>What lies over the screen behind a popup or around a highlight.</summary>
    public static readonly Color Dim = Color.FromRgba(0x33201A8C);

    public static Color Lighter(this Color color, float amount = 0.25f) =>
        Color.Lerp(color, Color.White.WithAlpha(color.A), amount);

    /// <summary>Deepens a colour as a second coat of it would, where black would only muddy it.</summary>
    public static Color Darker(this Color color, float amount = 0.5f) =>
        Color.Lerp(color, (color * color * new Color(0.62f, 0.56f, 0.6f)).WithAlpha(color.A), amount);
}
