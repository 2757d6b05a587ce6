/*
 * Builds village models as Shape values from parameterless methods that join coloured parts with
 * +. Small parts are often shaped upright at the origin, where Around, Pitch and Roll act about
 * their own middle, and moved into place afterwards. Only the snowman uses Mirror; the others list
 * or repeat their side details directly.
 */
using static Velmora.Bake.Outline;
using static Velmora.Bake.Paintbox;
using static Velmora.Bake.Primitives;
using static Velmora.Bake.Trimmings;

namespace Velmora.Bake;

/// <summary>What stands about in the village.</summary>
public static class Village
{
    [Model(Turn = 15, Tilt = 8)]
    public static Shape MushroomHouse()
    {
        var stalk = Lathe(.05, Profile((.72, 0), (.85, .45), (.72, 1.2), (.6, 1.7)))
            .Stamp(.03, Door(Brown, .28, .85), (0, .12, .9))
            .Stick(Porthole(Brown, .17).Paint(Dot(Yellow, .125)), (.62, .92, .5), (-.62, .92, .5), (0, .9, -.9));
        var dome = Egg((0, 1.6, 0), (1.4, 1.1, 1.4)).Within(Above(1.5), .2).In(Red).Paint(Cream, Below(1.54));
        // The spots are placed against the plain dome, so the second set is not affected by the
        // first, already raised one. One spot is fitted to the surface and then repeated, which
        // relies on the dome being round about the y axis.
        var cap = dome.Emboss(.03, Dot(White, .19).On(dome, (0, 1.95, 1.4)).Around(7))
            .Emboss(.03, Dot(White, .17).On(dome, (0, 2.55, .75)).Around(4).Yaw(25));
        var chimney =
            Cylinder((-.55, 2.3, -.2), (-.7, 2.95, -.25), .15).In(Brown)
            + Cylinder((-.69, 2.88, -.25), (-.75, 3.15, -.27), .26, .05).In(Cocoa);
        var lawn = Cylinder((0, -.08, 0), (0, .12, 0), 1.2, rounding: .09)
            .In(Green)
            .Paint(Biscuit, Egg((0, .1, 1), (.26, .2, .3)));
        var sprout =
            Rod((0, 0, 0), (0, .3, 0), .09).In(Cream) + Egg((0, .32, 0), (.24, .2, .24)).Within(Above(.28)).In(Orange);
        return stalk.Blend(.08, cap) + chimney + lawn + sprout.Move((.8, .1, .62));
    }

    [Model(Turn = 22, Tilt = 8, Pieces = 14)]
    public static Shape Windmill()
    {
        var tower = Cylinder((0, 0, 0), (0, 2.1, 0), .92, .6)
            .Emboss(.03, Below(.28).In(Silver))
            .Stamp(.04, Door(Blue, .25, .7), (0, .05, 1))
            .Stamp(.03, Window(White, .18, .21), (.9, 1.1, .1), (-.9, 1.1, .1), (0, 1.1, -.9));
        var cap = Lathe(.05, Profile((.72, 2.05), (.62, 2.45), (.3, 2.8), (.02, 2.95))).In(Red);
        var cloth = Box((.2, 0, .95), (.3, .13, .55), .08)
            .In(White)
            .Paint(Blue, Slice(.65, .69).Row(3, (0, 0, .28)), Stripe(.27, .31));
        // One sail lies flat along z and is repeated as a cross, and Yaw(45) turns that into an X.
        // Pitch(82) stands it up 8 degrees short of vertical, and Move comes last to bring its
        // centre to the hub.
        var sails = (Box((0, 0, .75), (.1, .16, .79)).In(Brown) + cloth)
            .Around(4)
            .Yaw(45)
            .Pitch(82)
            .Move((0, 2.15, .95));
        var hub = Rod((0, 2.1, .4), (0, 2.16, 1), .28, .22).In(Gold);
        return tower + cap + sails + hub;
    }

    [Model(Turn = 15, Tilt = 8)]
    public static Shape Snowman()
    {
        // The lower egg would reach down to -.2, so it is cut at -.1 to give the snowman a flat
        // base.
        var body = Egg((0, .55, 0), (.92, .75, .92))
            .Within(Above(-.1), .15)
            .Blend(.05, Egg((0, 1.55, 0), (.7, .58, .7)))
            .Stick(Egg((0, 0, 0), (.085, .085, .06)).In(Ink), (0, 1.5, .8), (0, 1.02, .9), (0, .62, 1));
        // The three ink dots become a five-dot smile through Mirror, since the one at x = 0 is its
        // own reflection.
        var head = Ball((0, 2.42, 0), .55)
            .In(White)
            .Stick(Eye(.075), (.2, 2.56, .6))
            .Stamp(Cheek(.09), (.36, 2.36, .5))
            .Stamp(Dot(Ink, .03), (0, 2.19, .55), (.1, 2.2, .55), (.19, 2.25, .55));
        var arm =
            Rod((.55, 1.65, 0), (1.15, 2, 0), .085).In(Cocoa)
            + (Egg((1.22, 2.08, 0), (.17, .2, .12)) + Ball((1.06, 2.15, 0), .08)).In(Teal);
        // The red band starts at .15, just above the brim's top at .12. It is painted while the
        // hat is upright, so it tilts with the hat.
        var hat = (Cylinder((0, 0, 0), (0, .12, 0), .6, rounding: .06) + Cylinder((0, 0, 0), (0, .62, 0), .36, .41))
            .In(Slate)
            .Paint(Red, Band(.15, .28));
        // These stripe heights apply after the tail is moved, when it spans roughly 1.34 to 2.02.
        // Both lie below the neck ring, whose underside is at 1.87, so only the tail is striped.
        var scarf = (Ring((0, 2, 0), .46, .13) + Box((0, 0, 0), (.14, .34, .08), .07).Pitch(-14).Move((.33, 1.68, .57)))
            .In(Red)
            .Paint(White, Band(1.42, 1.48), Band(1.56, 1.62));
        // The scarf's single tail and the tilted hat are lopsided, so they join after Mirror.
        return (body + head + arm + Rod((0, 2.41, .5), (0, 2.39, 1), .11, .04).In(Orange)).Mirror()
            + scarf
            + hat.Roll(10).Move((-.07, 2.8, 0));
    }
}
