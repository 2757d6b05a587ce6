using SkiaSharp;

namespace Velmora.Engine;

/// <summary>One graphic as it is to appear in this frame, in play-area pixels from the top-left corner.</summary>
/// <param name="Reach">The area that it may draw in.</param>
/// <param name="Bounds">What its masks leave of that.</param>
/// <param name="Appearance">A hash of how it looks, apart from where it is and how far it has faded.</param>
/// <param name="Fingerprint">A hash of everything: two items with the same one give the same pixels.</param>
internal readonly record struct DrawItem(
    Graphic Graphic,
    SKMatrix Pose,
    Look Look,
    int Mask,
    SKRect Reach,
    SKRect Bounds,
    int Appearance,
    int Fingerprint
)
{
    /// <summary>Leaves the target's matrix changed.</summary>
    public void Draw(SKCanvas target, SKPaint paint)
    {
        target.Concat(Pose);
        Graphic.Draw(new(target, paint, Painter.ToSkia(Graphic.Rectangle.Box), Look));
    }
}
