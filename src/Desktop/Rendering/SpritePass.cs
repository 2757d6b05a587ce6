namespace Velmora.Desktop;

/// <summary>Draws the world's sprites in order, in two goes: behind the meshes, and in front of them.</summary>
internal sealed class SpritePass(QuadBatch batch)
{
    private readonly List<(int Order, float Depth, int Index, SpriteRenderer Renderer)> sorted = [];
    private int drawn;

    /// <summary>Draws up to the last sprite that is further away than <paramref name="depth"/>.</summary>
    public void DrawBehind(float depth, in View view)
    {
        Sort(view);
        var count = sorted.Count;
        while (count > 0 && sorted[count - 1].Depth < depth)
            count--;
        drawn = 0;
        DrawUpTo(count, view);
    }

    public void DrawRest(in View view)
    {
        DrawUpTo(sorted.Count, view);
        sorted.Clear();
    }

    private void Sort(in View view)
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
    }

    private void DrawUpTo(int count, in View view)
    {
        for (; drawn < count; drawn++)
        {
            var renderer = sorted[drawn].Renderer;
            var (sprite, rect) = (renderer.Sprite!, renderer.LocalRect);
            var toClip = renderer.Object.LocalToWorld * view.WorldToClip;
            var texels = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
            var uv = new Rect(sprite.Area.Min / texels, sprite.Area.Size / texels);
            batch.Add(
                sprite.Texture,
                uv,
                renderer.Color,
                Vector4.Transform(rect.Min, toClip),
                toClip.X * rect.Width,
                toClip.Y * rect.Height
            );
        }
        batch.Flush();
    }
}
