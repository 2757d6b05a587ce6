/*
 * Builds seaside models as Shape values, with y as height. Each public method takes no input,
 * shapes its coloured parts as locals, joins them with + and returns the result, so no state
 * passes between models. Many side parts are given once, at positive x or z, and Mirror or
 * MirrorDepth supplies the opposite copy. Anything meant for one side only therefore has to be
 * added after that call, and a turn of the whole model comes last.
 */
using static Velmora.Bake.Modelling;
using static Velmora.Bake.Outline;
using static Velmora.Bake.Paintbox;
using static Velmora.Bake.Primitives;
using static Velmora.Bake.Trimmings;

namespace Velmora.Bake;

/// <summary>The seaside collection.</summary>
public static class Seaside
{
    [Model(Turn = 15, Tilt = 10)]
    public static Shape Lighthouse()
    {
        var tower = Cylinder((0, .2, 0), (0, 2.4, 0), .78, .5)
            .Paint(Red, Band(1, 1.35), Band(1.72, 2.07))
            .Stamp(.025, Door(Blue, .2, .55), (0, .32, .8))
            .Stick(Porthole(Gold, .12), (0, 1.53, .7));
        var gallery = Cylinder((0, 2.25, 0), (0, 2.52, 0), .56, .8, .06).In(Navy);
        // The six bars start 60 degrees apart with one at the front. Yaw(30) turns the set by half
        // a step, so a gap faces forward instead.
        var lantern = Cylinder((0, 2.45, 0), (0, 3.1, 0), .45)
            .In(Yellow)
            .Emboss(.02, Box((0, 2.8, .45), (.035, .4, .1), 0).Around(6).Yaw(30).In(Navy));
        var cap = Cylinder((0, 3.04, 0), (0, 3.55, 0), .68, .05).In(Red) + Ball((0, 3.6, 0), .12).In(Gold);
        var rocks = Egg((0, .2, .88), (.33, .2, .27)).Around(7).Yaw(26).In(Slate);
        var sea = Cylinder((0, -.05, 0), (0, .14, 0), 1.22, rounding: .09).In(Blue);
        return tower
            + gallery
            + lantern
            + cap
            + Cylinder((0, 0, 0), (0, .32, 0), .95, rounding: .12).In(Silver)
            + rocks
            + sea;
    }

    [Model(Turn = 18, Tilt = 12)]
    public static Shape Sailboat()
    {
        // Cutting the egg at .85, its own centre height, leaves a flat deck at the widest outline.
        // The deck paint reaches 1.5 by .6 inside the hull's 1.65 by .75, so a rim about .15 wide
        // stays red. It has to follow the red Emboss, whose band of .72 to 1 also takes in the
        // deck.
        var hull = Egg((0, .85, 0), (1.65, .9, .75))
            .Within(Band(.08, .85), .1)
            .Paint(Blue, Below(.32))
            .Emboss(.03, Band(.72, 1).In(Red))
            .Paint(Biscuit, Egg((0, .87, 0), (1.5, .3, .6)))
            .Stick(Porthole(Gold, .11), (0, .52, .8), (.6, .52, .8), (-.6, .52, .8));
        var mast = Rod((.2, .7, 0), (.2, 3.2, 0), .1, .075).In(Brown);
        var mainsail = Extrusion(.12, .09, Polygon((.1, .88), (.1, 2.8), (-.6, 2.15), (-1.3, 1.15), (-.2, 1.12)))
            .Paint(Red, Band(1.35, 1.58), Band(1.85, 2.08), Band(2.35, 2.58));
        var jib = Extrusion(.12, .09, Polygon((.36, 2.6), (.36, 1.15), (1.35, .95), (.95, 1.8)))
            .In(White)
            .Paint(Badge(Gold, Star(.2)).Move((.7, 1.55, 0)));
        var pennant = Extrusion(.06, .05, Polygon((.2, 3.22), (.2, 2.98), (-.35, 3.12))).In(Gold);
        // The portholes and the sail's badge are given for positive z only, and MirrorDepth puts
        // them on the far side too.
        return (hull + mast + mainsail + jib + pennant).MirrorDepth();
    }

    [Model(Turn = 25)]
    public static Shape Whale()
    {
        var body = Egg((0, .85, .35), (.92, .85, 1.1))
            .Blend(.3, Tube(.62, .17, (0, .7, -.2), (0, .72, -.95), (0, 1.15, -1.4), (0, 1.55, -1.45)))
            .Paint(Egg((0, .1, .55), (1.3, .62, 1.5)).In(Cream).Paint(Biscuit, Stripe(.1, .125).Row(4, (.2, 0, 0))))
            .Stick(Eye(.12), (.85, 1.05, .85))
            .Stamp(Cheek(.14), (.95, .82, .55))
            .Stamp(Dot(Blue, .09), (.6, 1.6, .1), (.7, 1.3, -.25), (.3, 1.5, -.4))
            .Stamp(Smile(.16), (.55, .8, 1.25));
        // The fluke is shaped and pitched about the origin, then moved to the last point of the
        // tail tube. If Move came first, Pitch would swing it round the origin instead of tilting
        // it in place.
        var fluke = Petal((0, -.1, -.1), (0, .55, .7), .27, .16, (1, 0, 0))
            .MirrorDepth()
            .Pitch(-12)
            .Move((0, 1.55, -1.45))
            .In(Blue);
        var fin = Petal((.65, .6, .3), (1.35, .2, -.2), .26, .11, (.5, 1, 0)).In(Blue);
        var spray = Tube(.12, .18, (0, 1.6, 0), (0, 1.95, .05), (0, 2.15, .2), (0, 2.1, .4))
            .Around(4)
            .Move((0, 0, .5))
            .In(Sky);
        // Mirror has to run before Yaw(80), while the single fin, eye and cheek still lie to the
        // side along x.
        return (body.Blend(.08, fluke, fin) + spray).Mirror().Yaw(80);
    }

    [Model(Turn = 10, Tilt = 18)]
    public static Shape Crab()
    {
        var shell = Egg((0, .8, 0), (1.05, .6, .8))
            .Paint(Cream, Below(.5))
            .Stamp(Smile(.28), (0, .85, 1))
            .Stamp(Cheek(.13), (.5, .92, .8))
            .Stamp(.03, Dot(Orange, .1), (0, 1.5, -.1), (.45, 1.4, -.2), (.2, 1.3, -.55), (.75, 1.2, .1));
        var eye = Rod((.3, 1.1, .35), (.34, 1.55, .42), .11) + Eyeball(.22).Move((.35, 1.68, .45));
        // The notch widens from a point at the egg's centre to .5 across at height .7. That is
        // above the egg's top at .52, so the cut breaks through and leaves two tips.
        var pincer = Egg((0, 0, 0), (.42, .52, .3))
            .Carve(.08, Extrusion(1, .02, Polygon((0, 0), (.25, .7), (-.25, .7))));
        // Method calls bind tighter than +, so Roll, Move and In(Red) act on the pincer alone. Its
        // lower end, near 1.75 - .52 = 1.23, overlaps the arm's end at 1.4, which keeps the two
        // joined.
        var claw =
            Tube(.17, .15, (.85, .85, .2), (1.3, 1, .3), (1.38, 1.4, .35))
            + pincer.Roll(8).Move((1.33, 1.75, .35)).In(Red);
        // The three legs are yawed by -20, 6 and 32 degrees to fan out, and Mirror later makes
        // them six.
        var legs = Many(3, i => Tube(.14, .08, (.7, .6, 0), (1.2, .5, 0), (1.38, .05, 0)).Yaw(26 * i - 20)).In(Red);
        return shell.Blend(.08, eye, claw, legs).Mirror();
    }

    [Model(Turn = 22)]
    public static Shape Submarine()
    {
        var hull = Egg((0, 0, .1), (.8, .8, 1.4))
            .Blend(.2, Rod((0, 0, -.6), (0, 0, -1.45), .55, .2))
            .Emboss(.02, Slice(1.12, 2).In(Red))
            .Paint(Navy, Below(-.5))
            .Stick(Porthole(Blue, .21), (1, .08, .66), (1, .08, .06), (1, .08, -.54));
        var tower = Box((0, .85, .1), (.32, .35, .5), .25)
            .Paint(Red, Above(1.08))
            .Stamp(Dot(Sky, .07), (.5, .93, .25), (.5, .93, -.05));
        var periscope =
            Tube(.09, .1, (0, 1.1, .1), (0, 1.5, .1), (0, 1.68, .2), (0, 1.7, .45)).In(Blue)
            + Cylinder((0, 1.7, .4), (0, 1.7, .58), .16).In(Gold).Paint(Sky, Ball((0, 1.7, .6), .11));
        // The fins are drawn upright and spread round the y axis, then Pitch(-90) lays that axis
        // along the hull. Heights of .75 to 1.35 become z of -.75 to -1.35, beside the tapering
        // tail.
        var fins = Extrusion(.07, .06, Polygon((0, .75), (.6, 1.1), (.65, 1.35), (0, 1.3)))
            .Yaw(-90)
            .Around(4)
            .Pitch(-90)
            .In(Red);
        var screw = Petal((0, 0, 0), (0, 0, .55), .19, .075, (.5, 1, 0))
            .Around(3)
            .Pitch(90)
            .Move((0, 0, -1.68))
            .In(Gold);
        // The screw joins after Mirror, so its three slanted blades keep one direction of twist
        // instead of being reflected. SideOn comes last and turns everything together.
        return (
            (hull.Blend(.1, tower) + periscope + fins).Mirror() + screw + Ball((0, 0, -1.7), .16).In(Gold)
        ).SideOn();
    }

    [Model(Pieces = 14, Turn = 20, Tilt = 16)]
    public static Shape Sandcastle()
    {
        // Every size follows from the two arguments, so turret and keep match in style. Tower(.32,
        // 1.3) narrows from .42 to .32, has a collar of radius .4 from 1.08 up to 1.3, and carries
        // six battlements centred at 1.34.
        Shape Tower(double radius, double height) =>
            Cylinder((0, 0, 0), (0, height, 0), radius + .1, radius)
            + Cylinder((0, height - .22, 0), (0, height, 0), radius + .08)
            + Box((0, height + .04, radius - .02), (.1, .14, .09), .04).Around(6);

        var turret = Tower(.32, 1.3).Stamp(-.03, Arch(Cocoa, .08, .26), (0, .7, .5)).Move((.85, 0, .6));
        var walls = Box((0, .45, 0), (.85, .45, .72)).Stamp(-.05, Door(Brown, .26, .62), (0, .15, 1));
        var keep =
            Tower(.48, 2).Stamp(-.03, Arch(Cocoa, .12, .36), (0, 1.25, .6))
            + Cylinder((0, 2, 0), (0, 2.55, 0), .36, .05).In(Blue);
        var flag =
            Rod((0, 2.4, 0), (0, 3.05, 0), .06).In(Brown)
            + Extrusion(.055, .05, Polygon((0, 3.05), (0, 2.78), (-.55, 2.92))).In(Red);
        var beach = Box((0, .02, 0), (1.42, .13, 1.22), .13).In(Biscuit).Emboss(.01, Below(0).In(Sky));
        // The two mirrors turn one corner turret into four. The star, the flower and the flag come
        // afterwards, so the badges differ from left to right and the flag flies one way only.
        return (walls + turret + keep + beach)
                .Mirror()
                .MirrorDepth()
                .Stamp(.05, Badge(Orange, Star(.18)), (.9, .4, 1.2))
                .Stamp(.05, Flower(Rose, White, .14), (-.9, .4, 1.2)) + flag;
    }
}
