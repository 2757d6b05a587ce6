using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Draws every canvas, lowest first, straight onto a target whose origin is the play area's top-left corner and whose
/// units are the play area's pixels. <see cref="RetainedInterface"/> is quicker where there is no graphics card.
/// </summary>
public static class InterfaceRenderer
{
    public static void Draw(SKCanvas target)
    {
        var list = World.Get<DrawList>();
        list.Draw(target, list.Collect(), SKRect.Create(PlayArea.Width, PlayArea.Height));
    }

    /// <summary>The interface alone, drawn in memory over a plain colour.</summary>
    public static SKBitmap Capture(Color background, Action<SKCanvas>? draw = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(PlayArea.Width, PlayArea.Height));
        surface.Canvas.Clear(Look.Plain.Apply(background));
        (draw ?? Draw)(surface.Canvas);
        using var picture = surface.Snapshot();
        return SKBitmap.FromImage(picture);
    }
}
