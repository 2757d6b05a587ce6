using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Something that is drawn in its rectangle, over its parent and its earlier siblings.</summary>
public abstract class Graphic : Element, IHitArea
{
    private protected static readonly SKRect Everywhere = new(-1e5f, -1e5f, 1e5f, 1e5f);

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it stops the pointer. Controls and their parts do so anyway.</summary>
    public bool HitTarget { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool IsHitAt(Vector2 local) => HitTarget && Covers(local);

    protected internal virtual bool Covers(Vector2 local) => Rectangle.Box.Contains(local);

    /// <summary>
    /// Adds all that its picture depends on, besides colour, box and pose, and answers the area that it may draw in.
    /// A graphic that does not say is taken to change the whole screen in every frame.
    /// </summary>
    protected internal virtual SKRect Describe(SKRect box, ref HashCode appearance)
    {
        appearance.Add(Frame.Count);
        return Everywhere;
    }

    protected internal abstract void Draw(in Painter painter);
}
