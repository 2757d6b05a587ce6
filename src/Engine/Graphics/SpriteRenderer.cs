namespace Velmora.Engine;

/// <summary>An unlit picture in the XY plane of its object, seen from both sides and hidden by meshes in front of it.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>A higher order is drawn over a lower one; within one order, the nearer sprite is.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Promises that it lies behind every mesh and seldom changes on screen, so that a renderer may keep its picture.</summary>
    public bool IsBackdrop { get; set; }

    /// <summary>The picture's place around the object's origin, in units, before the object's scale.</summary>
    public Rect LocalRect
    {
        get
        {
            if (Sprite is null)
                return default;
            var size = Sprite.Area.Size / Sprite.PixelsPerUnit;
            return new(-Sprite.Pivot * size, size);
        }
    }

    /// <summary>Scales the object evenly until the picture covers an area of this size.</summary>
    public void Cover(Vector2 size)
    {
        if (Sprite is null)
            return;

        var needed = size / LocalRect.Size;
        Object.LocalScale = new(new Vector2(MathF.Max(needed.X, needed.Y)), 1);
    }
}
