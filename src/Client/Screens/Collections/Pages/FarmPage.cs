/*
 * Gives PageTemplate.Build the farm's colour, two moving pictures, a six second idle clip and six
 * slot centres. The butterfly's tracks return to their first values, but the sails turn only -180
 * degrees per loop, so their picture must look the same after half a turn or the loop will show a
 * jump.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>Bramble Farm: a lane through the fields, with a windmill and a butterfly.</summary>
public sealed class FarmPage : CollectionPageView
{
    public static SceneObject Template() =>
        PageTemplate.Build(
            new FarmPage(),
            Color.FromRgb(0x74B04A),
            PageTemplate
                .Scene("Farm")
                .Holding(
                    Picture("Sails", 150, 150, "Town/Sails").Drawn(440, 190),
                    Picture("Butterfly", 64, 56, "Album/Butterfly").Drawn(440, 860)
                ),
            new Clip(Idle)
                .Turn("Sails", (0, 0), (6, -180, Ease.Linear))
                .MoveX("Butterfly", (0, -24), (3, 24), (6, -24))
                .MoveY("Butterfly", (0, 0), (1, 26), (2, -8), (3.5f, 34), (5, -12), (6, 0))
                .Turn("Butterfly", (0, 0), (1.5f, -18), (4.5f, 18), (6, 0)),
            (220, 330),
            (660, 360),
            (216, 650),
            (654, 680),
            (224, 970),
            (650, 990)
        );
}
