namespace Velmora.Engine;

/// <summary>An interface object under the pointer.</summary>
public readonly record struct Hit(SceneObject Object);

/// <summary>Finds what lies under a point of the screen, before any filter has had its say.</summary>
public sealed class HitTest
{
    private readonly List<Canvas> canvases = [];

    /// <summary>Replaces the list's contents with the hits, topmost first.</summary>
    public static void Cast(Vector2 screen, List<Hit> hits)
    {
        hits.Clear();
        if (!new Rect(default, PlayArea.Size).Contains(screen))
            return;

        var canvases = World.Get<HitTest>().canvases;
        Canvas.Collect(canvases);
        for (var i = canvases.Count - 1; i >= 0; i--)
            Visit(canvases[i].Object, screen, inHitControl: false, hits);
    }

    private static void Visit(SceneObject item, Vector2 screen, bool inHitControl, List<Hit> hits)
    {
        if (item.Find<Group>() is { Enabled: true, TakesHits: false })
            return;

        var (hit, masked) = (false, false);
        if (item.Find<Rectangle>() is { } rectangle)
        {
            var local = rectangle.FromScreen(screen);
            for (var i = 0; i < item.Components.Count && !float.IsNaN(local.X); i++)
            {
                var component = item.Components[i];
                if (!component.Enabled || component is not IHitArea area)
                    continue;

                // A control's parts count too, for filters that let only one of them through.
                var onArea = area.IsHitAt(local) || inHitControl && area is Graphic graphic && graphic.Covers(local);
                hit |= onArea;
                inHitControl |= onArea && area is Control;
            }
            masked = item.Find<Mask>() is { Enabled: true } && !rectangle.Box.Contains(local);
        }

        for (var i = item.Children.Count - 1; i >= 0 && !masked; i--)
            if (item.Children[i].Active)
                Visit(item.Children[i], screen, inHitControl, hits);
        if (hit)
            hits.Add(new(item));
    }
}
