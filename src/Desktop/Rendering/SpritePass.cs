namespace Velmora.Desktop;

/// <summary>Draws the world's sprites in order, in up to three goes: the backdrop, behind the meshes, and in front of them.</summary>
internal sealed class SpritePass(QuadBatch batch)
{
    /// <summary>A backdrop that hangs under the moving camera trembles by less than a step of this, in clip space.</summary>
    private const float StepsPerClipUnit = 1024;

    private readonly List<(int Order, float Depth, int Index, SpriteRenderer Renderer)> sorted = [];
    private int backdropCount;
    private int drawn;

    /// <summary>Finds and sorts what is in view.</summary>
    public void Begin(in View view)
    {
        sorted.Clear();
        var renderers = World.Running<SpriteRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var bounds = new Bounds(new(renderer.LocalRect.Min, 0), new(renderer.LocalRect.Max, 0));
            if (
                renderer is { Sprite: not null, Color.A: > 0 }
                && view.MaySee(bounds.Transformed(renderer.Object.LocalToWorld))
            )
                sorted.Add((renderer.SortingOrder, view.DepthOf(renderer.Object.Position), i, renderer));
        }
        sorted.Sort(static (a, b) => (a.Order, -a.Depth, a.Index).CompareTo((b.Order, -b.Depth, b.Index)));

        (drawn, backdropCount) = (0, 0);
        while (backdropCount < sorted.Count && sorted[backdropCount].Renderer.IsBackdrop)
            backdropCount++;
    }

    /// <summary>A hash of how the backdrop looks on screen; null when there is none.</summary>
    public int? DescribeBackdrop(in View view)
    {
        var description = new HashCode();
        for (var i = 0; i < backdropCount; i++)
        {
            var renderer = sorted[i].Renderer;
            var (corner, right, up) = Place(renderer, view);
            description.Add((renderer.Sprite, renderer.Sprite!.Texture.Version, renderer.Color));
            description.Add((InSteps(corner), InSteps(right), InSteps(up)));
        }
        return backdropCount == 0 ? null : description.ToHashCode();
    }

    public void DrawBackdrop(in View view) => DrawUpTo(backdropCount, view);

    public void SkipBackdrop() => drawn = backdropCount;

    /// <summary>Draws up to the last sprite that is further away than <paramref name="depth"/>.</summary>
    public void DrawBehind(float depth, in View view)
    {
        var count = sorted.Count;
        while (count > 0 && sorted[count - 1].Depth < depth)
            count--;
        DrawUpTo(count, view);
    }

    public void DrawRest(in View view)
    {
        DrawUpTo(sorted.Count, view);
        sorted.Clear();
    }

    private static Vector2 InSteps(Vector4 clip) => Vector2.Round(clip.AsVector2() * StepsPerClipUnit);

    /// <summary>Its bottom-left corner and its two sides, in clip space.</summary>
    private static (Vector4 Corner, Vector4 Right, Vector4 Up) Place(SpriteRenderer renderer, in View view)
    {
        var (rect, toClip) = (renderer.LocalRect, renderer.Object.LocalToWorld * view.WorldToClip);
        return (Vector4.Transform(rect.Min, toClip), toClip.X * rect.Width, toClip.Y * rect.Height);
    }

    private void DrawUpTo(int count, in View view)
    {
        for (; drawn < count; drawn++)
        {
            var renderer = sorted[drawn].Renderer;
            var sprite = renderer.Sprite!;
            var texels = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
            var uv = new Rect(sprite.Area.Min / texels, sprite.Area.Size / texels);
            var (corner, right, up) = Place(renderer, view);
            batch.Add(sprite.Texture, uv, renderer.Color, corner, right, up);
        }
        batch.Flush();
    }
}
