/*
 * Models farm animals, a tractor and a barn, largely as a half at positive x that Mirror completes
 * across x = 0. Lopsided details, such as the pig's tail, the cow's patches and the barn's silo,
 * therefore come after the mirror. Front is +Z, from which the Turn setting swings the preview
 * camera. The class must be named after its file, since the bake job finds its source through
 * ModelRecipe.Family.
 */
using static Velmora.Bake.Modelling;
using static Velmora.Bake.Outline;
using static Velmora.Bake.Paintbox;
using static Velmora.Bake.Primitives;
using static Velmora.Bake.Trimmings;

namespace Velmora.Bake;

/// <summary>The farm collection.</summary>
public static class Farm
{
    [Model(Turn = 35)]
    public static Shape Pig()
    {
        // One leg becomes four: the row sets legs at z = -.7 and .4, and the mirror at the end
        // doubles them.
        var body = Egg((0, 1.05, -.2), (.92, .85, 1.1))
            .Blend(.2, Ball((0, 1.3, .55), .78))
            .Blend(.12, Cylinder((.48, 0, -.7), (.48, .7, -.7), .23, .3, .08).Row(2, (0, 0, 1.1)))
            .Paint(Cocoa, Below(.15))
            .Paint(Pink, Ball((.8, 1.4, -.5), .38), Ball((.85, .9, -.1), .17), Ball((.3, 1.6, -1.1), .25))
            .Stick(Eye(.1), (.34, 1.6, 1.3))
            .Stamp(Cheek(.14), (.6, 1.22, 1.1));
        // The egg would reach z = 1.3 + .45 = 1.75, but is cut flat at 1.54. The nostrils straddle
        // that face, from 1.47 to 1.63, and their cocoa lines the holes.
        var snout =
            Egg((0, 1.22, 1.3), (.38, .29, .45)).Within(Slice(0, 1.54), .1).In(Pink)
            - Egg((.13, 1.22, 1.55), (.055, .09, .08)).In(Cocoa);
        var ear = Ear((.3, 1.72, .68), (.82, 2.3, .85), .27, Rose).Paint(Pink, Slice(0, .8));
        var tail = Tube(
            .08,
            .06,
            (0, 1.25, -1.2),
            (0, 1.3, -1.5),
            (.08, 1.55, -1.6),
            (.16, 1.58, -1.38),
            (.24, 1.38, -1.5),
            (.28, 1.42, -1.75)
        );
        return (body + snout + ear).Mirror().Stamp(Smile(.2), (0, .83, 1.2)) + tail.In(Pink);
    }

    [Model(Turn = 22)]
    public static Shape Hen()
    {
        var body = Egg((0, .95, -.1), (.85, .8, 1))
            .Blend(.25, Rod((0, 1.2, .4), (0, 2, .55), .58, .44))
            .Emboss(
                .02,
                AboveWaves(1.45, .07, 9)
                    .Within(Below(1.68), 0)
                    .Within(Ball((0, 1.6, 0), .78), 0)
                    .Move((0, 0, .45))
                    .In(Orange)
            )
            .Stick(Eye(.085), (.34, 2.1, .85));
        var wing = Many(
            3,
            i => Petal((.76, 1.1 - .06 * i, .35), (.74, 1.35 - .28 * i, -.85 + .1 * i), .24, .16, (1, 0, 0))
        );
        var tail = Many(
            3,
            i =>
                Petal((0, .9, -.55), (0, 2.25 - .38 * i, -.85 - .34 * i), .26, .22, (1, 0, 0))
                    .In(i == 1 ? Orange : Brown)
        );
        // The middle spike is the tallest, 2.62 against 2.52 on either side, since Math.Abs(i - 1)
        // runs 1, 0, 1.
        var comb = Many(3, i => Rod((0, 2.3, .55), (0, 2.62 - .1 * Math.Abs(i - 1), .83 - .28 * i), .1, .15)).In(Red);
        var beak = Rod((0, 1.98, .9), (0, 1.94, 1.25), .16, .04).In(Gold) + Egg((.06, 1.7, 1), (.1, .17, .1)).In(Red);
        var nest = Cylinder((0, .05, 0), (0, .5, 0), .75, .9, .12)
            .In(Biscuit)
            .Blend(.1, Ring((0, .5, 0), .8, .17).In(Gold))
            .Emboss(
                -.02,
                Line(Brown, .018, (-.1, .32), (0, .5), (.1, .68)).Stretch((1, 1, 1.5)).Move((0, 0, .9)).Around(20)
            );
        // Turned last, because the mirror works across x = 0, which is the hen's own middle only
        // until then.
        return (body + wing.In(Brown) + tail + comb + beak + nest.Move((0, 0, -.05))).Mirror().Yaw(75);
    }

    [Model(Turn = 32)]
    public static Shape Sheep()
    {
        // A ring of balls laid flat, then pitched upright round the body's length. The yaw, taken
        // from z, staggers neighbouring rings: 5.5 degrees at z = .1 but -19.25 at -.35, where
        // nine balls are 40 degrees apart.
        Shape Curls(double z, double radius, int count) =>
            Ball((0, 0, radius), .33).Around(count).Yaw(z * 55).Pitch(90).Move((0, 1.25, z));
        var fleece = Egg((0, 1.25, -.1), (.75, .75, 1))
            .Blend(
                .04,
                Curls(.52, .48, 7),
                Curls(.1, .62, 9),
                Curls(-.35, .62, 9),
                Curls(-.75, .45, 7),
                Ball((0, 1.4, -1.15), .25)
            );
        var head = Rod((0, 1.7, .92), (0, 1.45, 1.2), .42, .31)
            .In(Slate)
            .Stick(Eyeball(.12).Move((0, 0, -.04)), (.2, 1.8, 1.4))
            .Stamp(Heart(Pink, .09), (0, 1.48, 1.6))
            .Stamp(Line(Pink, .018, (-.12, .03), (0, -.02), (.12, .03)), (0, 1.27, 1.55));
        var ear = Petal((.25, 1.85, .95), (.98, 1.62, 1), .18, .11)
            .In(Slate)
            .Stamp(Oval(Pink, .15, .08).Move((0, 0, .12)), (.72, 1.7, 1.2));
        var fringe = Ball((0, 2.15, 1), .23) + Ball((.22, 2.08, .92), .2);
        var legs = Cylinder((.38, 0, -.6), (.38, .8, -.6), .18, rounding: .08)
            .Row(2, (0, 0, 1))
            .In(Slate)
            .Paint(Ink, Below(.14));
        // The fleece stays out of the mirror, so its rings keep their own stagger.
        return fleece + (head + ear + fringe + legs + Ball((0, .98, 1), .16).In(Gold)).Mirror();
    }

    [Model(Turn = 35)]
    public static Shape Cow()
    {
        // Mirrored before the larger patches are painted, so that the two flanks differ.
        var body = Box((0, 1.1, -.3), (.7, .62, 1.05), .55)
            .Blend(.12, Cylinder((.42, 0, -.9), (.42, .8, -.9), .23, .26, .08).Row(2, (0, 0, 1.2)))
            .Mirror()
            .Paint(
                Ink,
                Below(.16),
                Ball((.6, 1.45, -.1), .36).Blend(.2, Ball((.7, 1.05, -.3), .24)),
                Ball((.55, 1.2, -1.1), .34)
            )
            .Paint(Ink, Ball((-.6, 1.3, -.6), .45), Ball((-.7, .9, .3), .26), Ball((0, 1.7, -.8), .26));
        var head = Egg((0, 1.82, .8), (.58, .58, .52)).Paint(Brown, Ball((.42, 2.1, 1.05), .36));
        var muzzle = (Egg((0, 1.52, 1.15), (.52, .34, .36)).In(Pink) - Ball((.19, 1.62, 1.5), .07).In(Cocoa)).Stamp(
            Smile(.2),
            (0, 1.4, 1.6)
        );
        var horn = Tube(.12, .06, (.28, 2.22, .75), (.45, 2.42, .75), (.43, 2.64, .75)).In(Biscuit);
        // The eye is set on the head without joining it, so that it can be mirrored while the
        // head, with its patch on one side, is not.
        var face = muzzle + horn + Ear((.4, 2.02, .72), (1.05, 2, .72), .19, Pink) + Eye(.095).On(head, (.25, 2, 1.3));
        var bell = Cylinder((0, .8, .88), (0, 1.2, .82), .21, .12, .06).In(Gold);
        var tail =
            Tube(.07, .07, (0, 1.45, -1.25), (0, 1.35, -1.5), (0, 1, -1.52))
            + Egg((0, .85, -1.5), (.13, .2, .13)).In(Ink);
        return body.Blend(.1, head) + face.Mirror() + bell + tail + Egg((0, .52, -.4), (.28, .22, .3)).In(Pink);
    }

    [Model(Turn = 30)]
    public static Shape Tractor()
    {
        var bonnet = Box((0, 1, .55), (.45, .45, .9), .2)
            .Paint(Red, Band(1.12, 1.24))
            .Stamp(Patch(Slate, .26, .03, .02).Row(4, (0, -.11, 0)), (0, 1.02, 2))
            .Stick(Ball((0, 0, 0), .12).In(Yellow), (.28, 1.28, 1.6));
        var cab = Box((0, 1.4, -.6), (.56, .88, .58), .12)
            .Stamp(-.025, Patch(Sky, .42, .27, .1), (0, 1.86, .3), (1, 1.86, -.6), (0, 1.86, -1.5));
        var roof = Box((0, 2.3, -.6), (.68, .1, .72), .1).In(Red);
        // Fourteen blocks round the upright axis, rolled onto the axle and moved to the rear
        // wheel's centre, which must stay the same here as below. They reach out to .74 + .08 =
        // .82, past the wheel's .75.
        var tread = Box((0, 0, .74), (.06, .22, .08)).Around(14).Roll(90).Move((.7, .78, -.65)).In(Slate);
        // Both wheels stand at y = -.04: the rear on its tread, .78 - .82, and the front on its
        // tyre, .42 - .46.
        var wheels = Wheel((.7, .78, -.65), .75, .24, Gold) + tread + Wheel((.56, .42, .92), .46, .18, Gold);
        var exhaust =
            Rod((0, 1.4, .85), (0, 2.1, .85), .09).In(Slate) + Rod((0, 1.7, .85), (0, 1.9, .85), .14).In(Silver);
        return (bonnet + cab + roof + wheels + exhaust).Mirror().SideOn();
    }

    [Model(Pieces = 14)]
    public static Shape Barn()
    {
        // Only one leaf is drawn, for the mirror adds the other. The cross runs from corner to
        // corner of the red panel, which spans .29 ± .24, or .05 to .53.
        var door = Patch(White, .62, .55, .02)
            .Paint(Patch(Red, .24, .46, .01).Move((.29, 0, 0)))
            .Paint(Line(White, .04, (.05, -.46), (.53, .46)))
            .Paint(Line(White, .04, (.05, .46), (.53, -.46)));
        var walls = Extrusion(
                .9,
                .04,
                Polygon((-1, 0), (1, 0), (1, 1.3), (.68, 1.95), (0, 2.3), (-.68, 1.95), (-1, 1.3))
            )
            .Emboss(.02, Box((1, .6, .9), (.08, .8, .1), 0).In(White))
            .Stamp(.03, door, (0, .62, 1))
            .Stamp(
                .03,
                Arch(White, .25, .55).Paint(Arch(Cocoa, .19, .43).Move((0, .06, 0)).Paint(Yellow, Below(.2))),
                (0, 1.38, 1)
            )
            .Stamp(.03, Window(White, .24, .24), (1.2, .72, .38));
        var roof = Extrusion(1.03, .07, Polygon((0, 2.4), (.74, 2.03), (1.16, 1.2), (.66, 1.96), (0, 2.3))).In(Red);
        // The rod's round upper end serves as the dome, while the lower one is cut off level at
        // -.04.
        var silo = Rod((-1.4, 0, .1), (-1.4, 2.1, .1), .52)
            .Within(Above(-.04))
            .Emboss(.03, Above(2.1).In(Blue))
            .Emboss(.02, Band(.45, .52).Row(3, (0, .52, 0)).In(Silver));
        // The back, at 1.05 - .22 = .83, sinks into the front wall at .9, without which the bale
        // would be a loose piece.
        var bale = Box((.95, .2, 1.05), (.3, .24, .22), .08)
            .In(Yellow)
            .Paint(Brown, Stripe(.8, .84), Stripe(1.06, 1.1));
        // Mirrored both ways, the one side window becomes four and the door appears at both ends.
        // The silo and bale follow, so there is one of each.
        return (walls + roof).Mirror().MirrorDepth().Blend(.1, silo) + bale;
    }
}
