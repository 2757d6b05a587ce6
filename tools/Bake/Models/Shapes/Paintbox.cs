/*
 * Holds the named accents that recipes colour their parts with, created once when the type is
 * initialised. Apart from Bare, each comes from Accent.Rgb, which gives it full coverage. A
 * changed value recolours every part that uses the name.
 */
namespace Velmora.Bake;

/// <summary>The accents that all toys share, so that they look as if they came from one workshop.</summary>
public static class Paintbox
{
    /// <summary>
    /// All four components are zero, so it has no coverage. Painting with it is how a recipe lets
    /// the material show through again.
    /// </summary>
    public static readonly Accent Bare = Accent.Bare;
    /// <summary>
    /// Two hex digits each for red, green and blue: 0x2B2433 is 43, 36 and 51, each divided by 255.
    /// </summary>
    public static readonly Accent Ink = Accent.Rgb(0x2B2433);
    public static readonly Accent Slate = Accent.Rgb(0x4B4A5C);
    public static readonly Accent Silver = Accent.Rgb(0xB9C2D0);
    public static readonly Accent White = Accent.Rgb(0xFFFDF8);
    public static readonly Accent Cream = Accent.Rgb(0xFFEFCB);
    public static readonly Accent Biscuit = Accent.Rgb(0xE6B06E);
    public static readonly Accent Brown = Accent.Rgb(0xA5673A);
    public static readonly Accent Cocoa = Accent.Rgb(0x6B4230);
    public static readonly Accent Red = Accent.Rgb(0xE8433F);
    public static readonly Accent Orange = Accent.Rgb(0xFF8530);
    public static readonly Accent Gold = Accent.Rgb(0xFFB52E);
    public static readonly Accent Yellow = Accent.Rgb(0xFFDC4F);
    public static readonly Accent Lime = Accent.Rgb(0xA6DB5C);
    public static readonly Accent Green = Accent.Rgb(0x47A857);
    public static readonly Accent Mint = Accent.Rgb(0x8FE5C6);
    public static readonly Accent Teal = Accent.Rgb(0x23A5A8);
    public static readonly Accent Sky = Accent.Rgb(0x86D9F7);
    public static readonly Accent Blue = Accent.Rgb(0x3B78D8);
    public static readonly Accent Navy = Accent.Rgb(0x2C3B6B);
    public static readonly Accent Violet = Accent.Rgb(0x9374DE);
    public static readonly Accent Rose = Accent.Rgb(0xF5679A);
    public static readonly Accent Pink = Accent.Rgb(0xFFA0AE);
}
