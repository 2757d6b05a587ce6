/*
 * Paints the interface by walking each canvas's object tree depth first: an object's own graphics,
 * then its children over them. Pose and look are passed down by value, so what a group or control
 * changes reaches its own object and descendants but not its siblings. Matrices are set outright
 * before each graphic or mask, while clips pile up through Save and Restore. All graphics share
 * one paint.
 */
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Draws every canvas, lowest first.</summary>
public sealed class InterfaceRenderer : IDisposable
{
    private const float Invisible = 0.004f;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly List<Canvas> canvases = [];
    private readonly SKPaint paint = new();
    private readonly SKRoundRect roundMask = new();

    /// <summary>The target's origin is the play area's top-left corner, and its units are the play area's pixels.</summary>
    public static void Draw(SKCanvas target) => World.Get<InterfaceRenderer>().DrawCanvases(target);

    /// <summary>The interface alone, drawn in memory over a plain colour.</summary>
    public static SKBitmap Capture(Color background)
    {
        using var surface = SKSurface.Create(new SKImageInfo(PlayArea.Width, PlayArea.Height));
        surface.Canvas.Clear(Look.Plain.Apply(background));
        Draw(surface.Canvas);
        using var picture = surface.Snapshot();
        return SKBitmap.FromImage(picture);
    }

    public void Dispose()
    {
        paint.Dispose();
        roundMask.Dispose();
    }

    private void DrawCanvases(SKCanvas target)
    {
        var host = target.TotalMatrix;
        // Factors apply from left to right: layout units to pixels, y turned downwards, origin
        // moved to the top, then the host's own matrix. With a height of 720 over a layout height
        // of 360, y = 100 becomes 200, -200, then 520.
        var worldToTarget =
            Matrix3x2.CreateScale(PlayArea.Size / PlayArea.LayoutSize)
            * FlipY
            * Matrix3x2.CreateTranslation(0, PlayArea.Height)
            * new Matrix3x2(host.ScaleX, host.SkewY, host.SkewX, host.ScaleY, host.TransX, host.TransY);

        var saved = target.Save();
        try
        {
            // This must come before the walk, while the host's matrix still stands; the clip
            // outlasts the later SetMatrix calls.
            target.ClipRect(SKRect.Create(PlayArea.Width, PlayArea.Height));
            Canvas.Collect(canvases);
            foreach (var canvas in canvases)
                DrawTree(target, canvas.Object, worldToTarget, Look.Plain);
        }
        finally
        {
            // Returning to the saved count also drops mask saves left open when a graphic throws.
            target.RestoreToCount(saved);
        }
    }

    private void DrawTree(SKCanvas target, SceneObject item, Matrix3x2 worldToTarget, Look look)
    {
        if (item.Find<Group>() is { Enabled: true } group)
            look = look.Times(group.Tint.WithAlpha(group.Tint.A * Scalar.Clamp01(group.Alpha)));
        if (look.Tint.A < Invisible)
            return;

        item.Find<Control>()?.ShowState(ref worldToTarget, ref look);
        // The pose is entered anew for each graphic, because a Draw may leave the matrix changed.
        for (var i = 0; i < item.Components.Count; i++)
            if (item.Components[i] is Graphic { Enabled: true } graphic && Enter(target, item, worldToTarget))
                graphic.Draw(new(target, paint, Painter.ToSkia(graphic.Rectangle.Box), look));

        var mask = item.Find<Mask>() is { Enabled: true } found ? found : null;
        if (mask is not null)
        {
            // Leaving before Save keeps the saves balanced. The clip follows the object's own
            // graphics, so it confines only the children.
            if (!Enter(target, item, worldToTarget))
                return;
            target.Save();
            Clip(target, mask);
        }

        for (var i = 0; i < item.Children.Count; i++)
            if (Canvas.Follows(item.Children[i]))
                DrawTree(target, item.Children[i], worldToTarget, look);

        if (mask is not null)
            target.Restore();
    }

    /// <summary>Moves the target into the object's space; false when that has no area.</summary>
    private static bool Enter(SKCanvas target, SceneObject item, in Matrix3x2 worldToTarget)
    {
        // Boxes are drawn with y down but objects have y up, hence the first flip. SKMatrix takes
        // its values row by row for column vectors, so the matrix goes in transposed.
        var m = FlipY * Canvas.Flatten(item.LocalToWorld) * worldToTarget;
        target.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        return MathF.Abs(m.GetDeterminant()) > 1e-6f;
    }

    private void Clip(SKCanvas target, Mask mask)
    {
        var box = Painter.ToSkia(mask.Rectangle.Box);
        if (mask.Radius > 0)
        {
            var radius = Shape.LimitRadius(mask.Radius, box);
            roundMask.SetRect(box, radius, radius);
            target.ClipRoundRect(roundMask, antialias: true);
        }
        else
            target.ClipRect(box);
    }
}
