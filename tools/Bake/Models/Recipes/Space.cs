/*
 * Builds space models as Shape values, each from a parameterless method that keeps its parts in
 * locals and joins them with +. Parts that repeat round the upright y axis use Around, often with
 * a Yaw to choose which way the gaps face. Paired parts are given at positive x and completed by
 * Mirror. The tilt of a whole model is applied last, so the parts can be placed on an upright one.
 */
using static Velmora.Bake.Outline;
using static Velmora.Bake.Paintbox;
using static Velmora.Bake.Primitives;
using static Velmora.Bake.Trimmings;

namespace Velmora.Bake;

/// <summary>The space bundle.</summary>
public static class Space
{
    [Model(Turn = 10, Tilt = 8)]
    public static Shape Rocket()
    {
        // The badge and porthole are aimed at z = 1, beyond the hull's radius of about .72, and
        // MirrorDepth repeats them on the back.
        var hull = Lathe(.04, Profile((.45, .6), (.7, 1.3), (.72, 2), (.48, 2.75), (.02, 3.35)))
            .Emboss(.02, Above(2.65).In(Red))
            .Emboss(.02, Band(.85, 1).In(Blue))
            .Stamp(Badge(Gold, Star(.17)), (0, 1.32, 1))
            .Stick(Porthole(Blue, .32), (0, 2, 1))
            .MirrorDepth();
        // Yaw(-90) swings the flat fin from the x direction to face forward, and Around(3) adds
        // copies 120 degrees apart. Yaw(60) then leaves one fin straight behind and two at the
        // front corners, clear of the porthole.
        var fins = Extrusion(.1, .08, Polygon((.55, 1.5), (1.05, 1), (1.18, .1), (.9, .55), (.45, .75)))
            .Yaw(-90)
            .Around(3)
            .Yaw(60)
            .In(Red);
        var nozzle = Cylinder((0, .35, 0), (0, .65, 0), .44, .34).In(Slate);
        var flame = Rod((0, .25, 0), (0, -.3, 0), .33, .06).In(Orange).Paint(Yellow, AboveWaves(.1, .1, 6));
        return (hull + fins + nozzle + flame).Roll(-18);
    }

    [Model(Turn = 20, Tilt = 10)]
    public static Shape Robot()
    {
        var head = Box((0, 2.35, 0), (.68, .48, .5), .2)
            .Stamp(-.025, Patch(Navy, .52, .32, .16), (0, 2.35, 1))
            .Stamp(.03, Dot(Sky, .13).Paint(Dot(White, .06)), (.25, 2.43, .6))
            .Stamp(Smile(.16).In(Yellow), (0, 2.19, .6))
            .Stamp(Patch(Slate, .34, .03, .02).Row(3, (0, -.14, 0)), (0, 2.5, -1));
        var aerial = Rod((0, 2.8, 0), (0, 3.1, 0), .065).In(Silver) + Ball((0, 3.18, 0), .15).In(Red);
        var ear = Cylinder((.6, 2.35, 0), (.85, 2.35, 0), .22, .17).In(Red);
        var chest = Box((0, 1.25, 0), (.64, .55, .48), .16)
            .Stamp(.025, Patch(Teal, .42, .34, .08).Paint(Heart(Red, .17).Move((0, .1, 0))), (0, 1.27, 1))
            .Stick(Ball((0, 0, 0), .065).In(Yellow), (0, 1.07, .6), (.24, 1.07, .6));
        // The brackets make the box cut the ring only. It spans heights .45 to .75, which opens
        // the ring's lower edge at .65 into a gripping hand and leaves the arm whole.
        var arm =
            Ball((.72, 1.55, 0), .23).In(Blue)
            + Tube(.14, .14, (.75, 1.55, 0), (1.05, 1.35, .05), (1.1, 1.05, .15)).In(Silver)
            + (Ring((1.1, .82, .2), .17, .1, (0, 0, 1)) - Box((1.1, .6, .2), (.06, .15, .3))).In(Red);
        var leg =
            Cylinder((.32, .2, 0), (.32, .8, 0), .2).In(Silver).Paint(Slate, Band(.4, .44), Band(.54, .58))
            + Box((.36, .15, .1), (.28, .16, .42), .13).In(Blue);
        var key = Rod((0, 1.25, -.4), (0, 1.25, -.72), .1) + Ring((.2, 1.25, -.78), .15, .1);
        return (
            chest + key.In(Gold) + Cylinder((0, 1.7, 0), (0, 2, 0), .32).In(Slate) + head + aerial + ear + arm + leg
        ).Mirror();
    }

    [Model(Turn = 8, Tilt = 16)]
    public static Shape FlyingSaucer()
    {
        // Five lamps sit 72 degrees apart, so Yaw(36) puts each red one midway between two yellow
        // ones.
        var disc =
            Egg((0, 0, 0), (1.6, .42, 1.6)).Emboss(.03, Band(-.08, .06).In(Violet))
            + Ball((0, .24, 1.25), .14).Around(5).In(Yellow)
            + Ball((0, .24, 1.25), .14).Around(5).Yaw(36).In(Red);
        // The pilot is a flat picture drawn round its own origin. One feeler and one eye are
        // enough, because Mirror completes the face before it is stamped on the dome.
        var pilot = Oval(Lime, .38, .3)
            .Blend(
                0,
                Line(Lime, .025, (.14, .2), (.24, .42)),
                Dot(Lime, .055).Move((.24, .42, 0)),
                Patch(Lime, .16, .2).Move((0, -.3, 0))
            )
            .Paint(Oval(Ink, .075, .11).Paint(Dot(White, .028).Move((0, .04, 0))).Roll(-20).Move((.16, .03, 0)))
            .Paint(Smile(.09).Move((0, -.15, 0)))
            .Mirror();
        var dome =
            Ball((0, .55, 0), .85).Within(Above(0)).In(Sky).Stamp(.03, pilot, (0, .85, .9))
            + Ring((0, .38, 0), .85, .09).In(Violet);
        var legs = (
            Rod((0, -.2, .65), (0, -.75, .95), .13, .09).In(Silver) + Egg((0, -.8, .97), (.24, .12, .24)).In(Red)
        )
            .Around(3)
            .Yaw(60);
        return (disc + dome + legs + Egg((0, -.38, 0), (.45, .2, .45)).In(Yellow)).Roll(8);
    }
}
