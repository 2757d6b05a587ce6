/*
 * Supplies the band page's colour, illustration, idle clip and six slot centres to
 * PageTemplate.Build, which assembles them. The two notes drift in opposite phase, one rising
 * while the other sinks, and their tracks end on their first values at 2.4 seconds, so the looped
 * clip does not jump.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The Town Band: three tiers of a stage under the stars, with music in the air.</summary>
public sealed class BandPage : CollectionPageView
{
    public static SceneObject Template() =>
        PageTemplate.Build(
            new BandPage(),
            Palette.Violet,
            PageTemplate
                .Scene("Band")
                .Holding(
                    Picture("High", 72, 80, "Album/Notes").Drawn(434, 340),
                    Picture("Low", 54, 60, "Album/Notes").Drawn(434, 650)
                ),
            new Clip(Idle)
                .MoveY("High", (0, 0), (1.2f, 30), (2.4f, 0))
                .Turn("High", (0, -12), (1.2f, 12), (2.4f, -12))
                .MoveY("Low", (0, 24), (1.2f, 0), (2.4f, 24))
                .Turn("Low", (0, 12), (1.2f, -12), (2.4f, 12)),
            (250, 330),
            (618, 330),
            (230, 650),
            (638, 650),
            (216, 970),
            (652, 970)
        );
}
