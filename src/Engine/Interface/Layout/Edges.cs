/*
 * Adds up opposite margins and shrinks a box by them.
 */
namespace Velmora.Engine;

/// <summary>A margin for each side of a box.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static implicit operator Edges(float all) => new(all, all);

    /// <summary>
    /// Y points up, so Bottom moves the corner: edges 1, 2, 3, 4 leave a 10 by 10 box at the origin
    /// 6 by 4 at (1, 4).
    /// </summary>
    public Rect Inside(Rect box) => new(box.X + Left, box.Y + Bottom, box.Width - Horizontal, box.Height - Vertical);
}
