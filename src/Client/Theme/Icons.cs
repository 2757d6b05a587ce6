/*
 * Holds icons as path strings, drawn in a box of about 100 by 100 units with y pointing down. Line
 * makes an icon from strokes of a given width, Area from closed outlines with a rounding. The
 * drawings are built once and shared.
 */
namespace Velmora.Client;

/// <summary>The interface's own small pictures, as outlines that take any colour and size.</summary>
public static class Icons
{
    public static readonly Drawing Cross = Line("M20 20L80 80M80 20L20 80", 20);
    public static readonly Drawing Check = Line("M15 54L40 78L85 25", 20);
    public static readonly Drawing Plus = Line("M50 14V86M14 50H86", 22);
    public static readonly Drawing Left = Line("M64 15L29 50L64 85", 20);
    public static readonly Drawing Right = Line("M36 15L71 50L36 85", 20);
    /// <summary>
    /// The dot is a stroke just one unit long, from 88 to 89, so its size comes from the line
    /// width.
    /// </summary>
    public static readonly Drawing Question = Line("M29 29C31 4 72 5 72 30C72 47 50 45 50 62M50 88V89", 19);
    public static readonly Drawing Exclamation = Line("M50 12V58M50 87V88", 22);
    /// <summary>
    /// The ring is two half circles, because an arc that ends where it starts draws nothing. Radius
    /// 41 plus half the width of 12 puts its outer edge 47 units from the centre, inside the box.
    /// </summary>
    public static readonly Drawing Clock = Line("M50 9A41 41 0 1 0 50 91A41 41 0 1 0 50 9ZM50 29V52L65 62", 12);
    public static readonly Drawing Play = Area("M28 17L84 50L28 83Z", 9);
    public static readonly Drawing Star = Area(
        "M50 9L63.5 35.5L92 40L71.5 61L76 90L50 76.5L24 90L28.5 61L8 40L36.5 35.5Z",
        5
    );
    public static readonly Drawing Bolt = Area("M61 5L20 57H45L38 95L81 41H55Z", 3.5f);
    public static readonly Drawing Heart = Area("M50 87C-14 44 20 -6 50 30C80 -6 114 44 50 87Z", 4);
    public static readonly Drawing House = Area("M50 10L93 50H81V88H63V58H37V88H19V50H7Z", 4);
    public static readonly Drawing Book = Area(
        "M7 19C22 15 34 18 43 25V85C34 78 22 76 7 79ZM93 19C78 15 66 18 57 25V85C66 78 78 76 93 79Z",
        4
    );
    public static readonly Drawing Envelope = Area("M10 20H90L50 51ZM8 36L50 68L92 36V80H8Z", 4);
    public static readonly Drawing Bag = Area("M17 38H30C28 -3 72 -3 70 38H83L89 90H11ZM36 38H64C66 5 34 5 36 38Z", 3);
    public static readonly Drawing Lock = Area(
        "M20 46H28V34C28 3 72 3 72 34V46H80V89H20ZM34 46H66V34C66 11 34 11 34 34ZM50 56A11 11 0 1 0 50 78A11 11 0 1 0 50 56Z",
        4
    );
    public static readonly Drawing Video = Area(
        "M18 22H82Q92 22 92 32V68Q92 78 82 78H18Q8 78 8 68V32Q8 22 18 22ZM37 27V73L75 50Z",
        4
    );
    public static readonly Drawing Camera = Area(
        "M9 30H30L37 18H63L70 30H91V82H9ZM50 33A22 22 0 1 0 50 77A22 22 0 1 0 50 33ZM50 49A6 6 0 1 0 50 61A6 6 0 1 0 50 49Z",
        5
    );
    /// <summary>
    /// Each wave goes out and comes back along a slightly flatter curve, which leaves a crescent:
    /// the first reaches x = 67 on the way out and 66 on the way back.
    /// </summary>
    public static readonly Drawing Sound = Area(
        Speaker + "M63 37Q71 50 63 63Q69 50 63 37ZM76 24Q97 50 76 76Q95 50 76 24Z",
        4.5f
    );
    public static readonly Drawing Muted = Area(Speaker + "M66 38L78 49L90 38L79 50L90 62L78 51L66 62L77 50Z", 4.5f);

    /// <summary>
    /// Has to stay a constant: a static readonly string this far down would still be null when the
    /// fields above are built. The paths joined to it begin with an absolute M, so they do not
    /// depend on where it ends.
    /// </summary>
    private const string Speaker = "M9 39H25L47 19V81L25 61H9Z";

    private static Drawing Line(string path, float width) => new(path) { LineWidth = width };

    private static Drawing Area(string path, float rounding) => new(path) { Rounding = rounding };
}
