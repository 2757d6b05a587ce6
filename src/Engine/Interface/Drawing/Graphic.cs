namespace Velmora.Engine;

/// <summary>Something that is drawn in its rectangle, over its parent and its earlier siblings.</summary>
public abstract class Graphic : Element, IHitArea
{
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

    protected internal abstract void Draw(in Painter painter);
}
