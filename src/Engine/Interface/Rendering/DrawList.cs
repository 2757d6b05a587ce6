/*
 * Flattens the object trees under the canvases into a list of drawable items, then paints any area
 * of it. Collect walks each tree, handing pose, look and mask index down from parent to child, and
 * fills the shared item and mask lists. Draw finds masks by the index in each item, so its items
 * must come from the latest Collect. Each item also carries bounds and hashes, by which callers
 * tell what has changed and where.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Everything of the interface that is in sight, back to front.</summary>
internal sealed class DrawList : IDisposable
{
    private const float Invisible = 0.004f;
    private const float SoftEdge = 2;
    private const int PlayAreaMask = 0;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly List<Canvas> canvases = [];
    private readonly List<DrawItem> items = [];
    private readonly List<MaskItem> masks = [];
    private readonly SKPaint paint = new();
    private readonly SKRoundRect roundMask = new();

    /// <summary>
    /// The span looks into the reused list, so it holds only until the next call.
    /// </summary>
    public ReadOnlySpan<DrawItem> Collect()
    {
        items.Clear();
        masks.Clear();
        var playArea = SKRect.Create(PlayArea.Width, PlayArea.Height);
        // The play area is mask 0, so every item has a mask to look up and the recursion in Clip
        // has an end.
        masks.Add(new(PlayAreaMask, SKMatrix.Identity, playArea, 0, false, playArea, 0));

        // Layout y runs up and pixel y down: y 0 lands on PlayArea.Height, and y LayoutSize.Y on
        // 0.
        var worldToPixels =
            Matrix3x2.CreateScale(PlayArea.Size / PlayArea.LayoutSize)
            * FlipY
            * Matrix3x2.CreateTranslation(0, PlayArea.Height);
        Canvas.Collect(canvases);
        foreach (var canvas in canvases)
            AddTree(canvas.Object, worldToPixels, Look.Plain, PlayAreaMask);
        return CollectionsMarshal.AsSpan(items);
    }

    /// <summary>Draws the part of some collected items that lies in an area.</summary>
    public void Draw(SKCanvas target, ReadOnlySpan<DrawItem> some, SKRect area, Stamps? stamps = null)
    {
        var (origin, untouched) = (target.TotalMatrix, target.Save());
        try
        {
            target.ClipRect(area);
            // A clip can only shrink, so a change of mask goes back to this save, which keeps the
            // area clip, and clips afresh. Neighbours under one mask share its clip.
            var (unmasked, mask) = (target.Save(), PlayAreaMask);
            foreach (var item in some)
            {
                if (!item.Bounds.IntersectsWith(area))
                    continue;

                if (item.Mask != mask)
                {
                    target.RestoreToCount(unmasked);
                    target.Save();
                    Clip(target, origin, mask = item.Mask);
                }
                target.SetMatrix(origin);
                if (stamps?.TryDraw(target, item) != true)
                    item.Draw(target, paint);
            }
        }
        finally
        {
            target.RestoreToCount(untouched);
        }
    }

    public void Dispose()
    {
        paint.Dispose();
        roundMask.Dispose();
    }

    private static SKMatrix PoseOf(SceneObject item, in Matrix3x2 worldToPixels)
    {
        // The first flip turns a graphic's y-down units into the object's y-up ones. SKMatrix
        // takes the numbers transposed, so M21 becomes its SkewX.
        var m = FlipY * Canvas.Flatten(item.LocalToWorld) * worldToPixels;
        return new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }

    // Content that scrolls by whole pixels does not shimmer, and its stamps stay good.
    private static Matrix3x2 OnWholePixels(SceneObject item, Matrix3x2 worldToPixels)
    {
        // An origin at 10.3 pixels shifts the content and all below it by -0.3.
        var origin = Vector2.Transform(item.Position.XY, worldToPixels);
        worldToPixels.Translation += Vector2.Round(origin) - origin;
        return worldToPixels;
    }

    private void AddTree(SceneObject item, Matrix3x2 worldToPixels, Look look, int mask)
    {
        if (item.Find<Group>() is { Enabled: true } group)
            look = look.Times(group.Tint.WithAlpha(group.Tint.A * Scalar.Clamp01(group.Alpha)));
        // Alpha only multiplies on the way down, so the whole subtree can be skipped.
        if (look.Tint.A < Invisible)
            return;

        // Both are this call's own copies, so a control's state reaches its object and descendants
        // but not its siblings.
        item.Find<Control>()?.ShowState(ref worldToPixels, ref look);
        for (var i = 0; i < item.Components.Count; i++)
            if (item.Components[i] is Graphic { Enabled: true } graphic)
                AddGraphic(graphic, PoseOf(item, worldToPixels), look, mask);

        // Added after the object's own graphics, so it clips only the children.
        if (item.Find<Mask>() is { Enabled: true } own)
            mask = AddMask(own, PoseOf(own.Window?.Object ?? item, worldToPixels), mask);

        var scrolled = item.Find<ScrollView>()?.Content?.Object;
        for (var i = 0; i < item.Children.Count; i++)
            if (item.Children[i] is { Active: true } child)
                AddTree(child, child == scrolled ? OnWholePixels(child, worldToPixels) : worldToPixels, look, mask);
    }

    private void AddGraphic(Graphic graphic, SKMatrix pose, Look look, int mask)
    {
        // A zero determinant means the graphic is squashed to a line or point.
        if (MathF.Abs(pose.ScaleX * pose.ScaleY - pose.SkewX * pose.SkewY) < 1e-6f)
            return;

        var box = Painter.ToSkia(graphic.Rectangle.Box);
        var description = new HashCode();
        // Position and fade are left out, so a scrolled or fading graphic keeps its appearance and
        // its stamp. The fingerprint below adds them.
        description.Add((graphic, graphic.Color, box, pose with { TransX = 0, TransY = 0 }, look.Opaque));
        var drawnIn = graphic.Describe(box, ref description);
        var reach = SKRect.Inflate(pose.MapRect(drawnIn), SoftEdge, SoftEdge);
        var bounds = SKRect.Intersect(reach, masks[mask].Bounds);
        if (drawnIn.IsEmpty || bounds is not { Width: > 0, Height: > 0 })
            return;

        var appearance = description.ToHashCode();
        var fingerprint = HashCode.Combine(appearance, pose.TransX, pose.TransY, look.Tint.A, masks[mask].Fingerprint);
        items.Add(new(graphic, pose, look, mask, reach, bounds, appearance, fingerprint));
    }

    private int AddMask(Mask mask, SKMatrix pose, int outer)
    {
        var box = Painter.ToSkia((mask.Window ?? mask.Rectangle).Box);
        var bounds = SKRect.Intersect(pose.MapRect(box), masks[outer].Bounds);
        // Including the outer fingerprint lets a change in any enclosing mask reach the items
        // inside.
        var fingerprint = HashCode.Combine(box, pose, mask.Radius, masks[outer].Fingerprint);
        var smooth = mask.Window is null && (mask.Radius > 0 || pose.SkewX != 0);
        masks.Add(new(outer, pose, box, Shape.LimitRadius(mask.Radius, box), smooth, bounds, fingerprint));
        return masks.Count - 1;
    }

    private void Clip(SKCanvas target, in SKMatrix origin, int index)
    {
        if (index == PlayAreaMask)
            return;

        var mask = masks[index];
        // Outer masks go first, as the recursion overwrites both the matrix and roundMask.
        Clip(target, origin, mask.Outer);
        target.SetMatrix(origin.PreConcat(mask.Pose));
        roundMask.SetRect(mask.Box, mask.Radius, mask.Radius);
        target.ClipRoundRect(roundMask, antialias: mask.Smooth);
    }

    private readonly record struct MaskItem(
        int Outer,
        SKMatrix Pose,
        SKRect Box,
        float Radius,
        bool Smooth,
        SKRect Bounds,
        int Fingerprint
    );
}
