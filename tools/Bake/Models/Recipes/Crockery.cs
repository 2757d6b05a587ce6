/*
 * Builds crockery and garden ware as distance shapes, which ModelRecipe finds by attribute and
 * calls through Sculpt. Sculpture then centres and scales the result, so sizes here matter only
 * relative to one another. It throws if more than one piece is left, so parts must overlap. Place
 * in an expression matters too: what is joined after a cut or a mirror is left untouched by it.
 */
using static Velmora.Bake.Outline;
using static Velmora.Bake.Paintbox;
using static Velmora.Bake.Primitives;
using static Velmora.Bake.Trimmings;

namespace Velmora.Bake;

/// <summary>Things from the dresser and the potting shed.</summary>
public static class Crockery
{
    /// <summary>The tutorial's layout hangs on the teapot's fragments, so they must be the same on every machine.</summary>
    public static readonly Point[] TeapotSeeds =
    [
        (-.22, -.01, .38),
        (-.15, -.46, .54),
        (-.6, .18, -.21),
        (.49, -.25, -.52),
        (.13, 0, .2),
        (-.42, .14, -.68),
        (.02, -.07, -.4),
        (-.24, -.3, .41),
        (.13, -.62, -.49),
        (1.17, -.29, 0),
        (.4, -.07, .19),
        (.24, -.37, -.12),
    ];

    /// <summary>
    /// The twelve seeds match the default of twelve pieces. They are in the finished model's space,
    /// so a change that moves the bounds shifts the centre and scale under them.
    /// </summary>
    [Model(Turn = 12, Seeds = nameof(TeapotSeeds))]
    public static Shape Teapot()
    {
        var belly = Egg((0, .85, 0), (1.1, .85, 1.1))
            .Paint(Blue, Band(1.12, 1.18), Band(.42, .48), Dot(Blue, .16).Move((0, .8, 1.1)).Around(10));
        var spout = Tube(.3, .14, (.85, .62, 0), (1.35, .85, 0), (1.55, 1.3, 0), (1.78, 1.55, 0))
            .Paint(Gold, Ball((1.9, 1.66, 0), .22));
        // Both ends lie inside the belly, which leaves an open loop between them: for (-.95, .48),
        // .95²/1.1² + .37²/.85² is about .94, below 1.
        var handle = Tube(
            .12,
            .11,
            (-.85, 1.25, 0),
            (-1.35, 1.48, 0),
            (-1.72, 1.15, 0),
            (-1.55, .65, 0),
            (-.95, .48, 0)
        );
        var lid =
            Egg((0, 1.6, 0), (.56, .3, .56))
            + Ring((0, 1.58, 0), .58, .075).In(Gold)
            + Ball((0, 2.02, 0), .17).In(Gold);
        return belly.Blend(.12, spout, handle) + lid + Cylinder((0, -.08, 0), (0, .14, 0), .66, rounding: .07).In(Gold);
    }

    [Model(Turn = 5, Tilt = 24)]
    public static Shape Teacup()
    {
        var bowl = Lathe(.05, Profile((.45, .2), (.82, .55), (1.02, 1.1), (1.08, 1.65)))
            .Paint(Flower(Rose, Yellow, .24).Move((0, 1.02, 1)).Around(6))
            .Paint(Oval(Green, .13, .06).Move((0, .95, 1)).Around(6).Yaw(30))
            .Paint(Teal, Band(1.42, 1.49));
        // Cuts the hollow, and its colours line it: brown for the floor at 1.48, white for the
        // wall above 1.52.
        var tea = Cylinder((0, 1.48, 0), (0, 2.2, 0), .98).In(White).Paint(Brown, Below(1.52));
        // Evaluated left to right, so the rim escapes the cut. Its inner side, at 1.05 - .08 =
        // .97, would otherwise be shaved by the cutter's radius of .98.
        var cup = bowl - tea + Ring((0, 1.68, 0), 1.05, .08).In(Gold);
        var handle = Tube(.12, .11, (-1.05, 1.35, 0), (-1.45, 1.5, 0), (-1.72, 1.2, 0), (-1.45, .8, 0), (-.9, .65, 0));
        var saucer = Lathe(.06, Polygon((0, 0), (.9, -.05), (1.4, .25), (.8, .15), (0, .18)))
            .Paint(Teal, Ring((0, .28, 0), 1.15, .06));
        return cup.Blend(.08, handle.In(Gold), saucer + Ring((0, .26, 0), 1.42, .075).In(Gold));
    }

    [Model(Turn = 10)]
    public static Shape Vase()
    {
        var urn = Lathe(.04, Profile((.5, 0), (.46, .2), (.82, .8), (.88, 1.3), (.45, 1.85), (.38, 2.1), (.55, 2.35)))
            .Paint(Blue, Below(.2), AboveWaves(1.56, .06, 12).Within(Below(1.8), 0), Band(.42, .48))
            .Paint(Flower(Blue, Gold, .25).Move((0, 1.05, .88)).Around(5));
        var handle = Tube(.11, .11, (.42, 2.02, 0), (.8, 2.08, 0), (1, 1.75, 0), (.85, 1.35, 0)).In(Gold);
        // Leans before it is moved, so that the stem tilts about its foot, which stays at 2.1
        // inside the neck.
        Shape Tulip(Accent accent, double lean) =>
            (
                Rod((0, 0, 0), (0, .7, 0), .12).In(Green)
                + Ball((0, .85, 0), .3).Blend(.03, Rod((0, .85, .12), (0, 1.22, .2), .22, .06).Around(4)).In(accent)
            )
                .Roll(lean)
                .Move((0, 2.1, 0));
        var leaves = Petal((0, 2.2, .1), (0, 2.85, .55), .17, .08).MirrorDepth().In(Green);
        return urn
            + handle.Mirror()
            + Ring((0, 2.36, 0), .53, .08).In(Gold)
            + leaves
            + Tulip(Red, 0).Move((0, .15, 0))
            + Tulip(Yellow, 33)
            + Tulip(Rose, -33);
    }

    [Model(Turn = 18, Pieces = 14)]
    public static Shape WateringCan()
    {
        var can = Cylinder((0, 0, 0), (0, 1.6, 0), .85, .74, .1)
            .Emboss(.035, Band(.06, .22).In(Teal))
            .Emboss(.035, Band(1.36, 1.52).In(Teal))
            .Stamp(Flower(Orange, Yellow, .34), (0, .82, 1))
            .Stamp(Oval(Green, .17, .08).Roll(25), (.42, .5, 1), (-.42, .5, 1));
        var water = Cylinder((0, 1.48, 0), (0, 2, 0), .52).In(Sky);
        var holes = (Ball((0, .35, .22), .045).Around(8) + Ball((0, .35, 0), .045)).In(Ink);
        // Made upright with the holes on its end face, then swung with them to point up along the
        // spout.
        var rose = Cylinder((0, 0, 0), (0, .35, 0), .15, .42, .06)
            .In(Gold)
            .Paint(holes)
            .Along((1.55, 1.35, 0), (1, 1, 0));
        var spout = Rod((.7, .45, 0), (1.6, 1.4, 0), .24, .14);
        // The last point is in the can's rim, between the opening's radius of .52 and the can's
        // .74.
        var handle = Tube(
            .15,
            .14,
            (-.78, .4, 0),
            (-1.28, .9, 0),
            (-1.15, 1.75, 0),
            (-.35, 2.15, 0),
            (.38, 1.95, 0),
            (.6, 1.55, 0)
        );
        // The stamps are at the front only, and the depth mirror repeats them at the back.
        return (can - water).Blend(.08, spout, handle.In(Red)).MirrorDepth() + rose;
    }
}
