/*
 * Hands PageTemplate.Build the seaside's colour, its gull and buoy, an idle clip and six slot
 * centres. The gull flattens to 0.4 of its height twice in the first 1.6 seconds, then keeps its
 * full height until the six second loop restarts, while the buoy rises twice for each time it
 * rocks.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The Lost Light: the bay at sunset, from the rock down to the beach.</summary>
public sealed class SeasidePage : CollectionPageView
{
    public static SceneObject Template() =>
        PageTemplate.Build(
            new SeasidePage(),
            Color.FromRgb(0x3FA3DC),
            PageTemplate
                .Scene("Seaside")
                .Holding(
                    Picture("Gull", 90, 45, "Album/Gull").Drawn(470, 170),
                    Picture("Buoy", 80, 110, "Album/Buoy").Drawn(440, 560)
                ),
            new Clip(Idle)
                .MoveX("Gull", (0, -40), (3, 40), (6, -40))
                .Animate("Gull", Channel.ScaleY, (0, 1), (0.4f, 0.4f), (0.8f, 1), (1.2f, 0.4f), (1.6f, 1))
                .MoveY("Buoy", (0, 0), (1.5f, 8), (3, 0), (4.5f, 8), (6, 0))
                .Turn("Buoy", (0, -8), (3, 8), (6, -8)),
            (200, 300),
            (660, 380),
            (216, 650),
            (664, 690),
            (210, 960),
            (654, 990)
        );
}
