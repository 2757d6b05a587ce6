/*
 * Builds musical instruments as Shape values, each from a parameterless method whose parts are
 * locals joined with +. Round parts are turned about the y axis and only then rolled, aimed or
 * moved into place, because Lathe and Around work on that axis. Hollows are cut with coloured
 * shapes, which gives the inside its own colour. Details that must not be reflected are added
 * after Mirror, and any lean of the whole instrument comes last.
 */
using static Velmora.Bake.Outline;
using static Velmora.Bake.Paintbox;
using static Velmora.Bake.Primitives;
using static Velmora.Bake.Trimmings;

namespace Velmora.Bake;

/// <summary>The band collection.</summary>
public static class TownBand
{
    [Model(Turn = 10, Tilt = 24, Pieces = 14)]
    public static Shape Drum()
    {
        // One V of cord is half drawn, mirrored, then repeated eight times. Its upper end lies
        // about 22.6 degrees round from the front, close to half of the 45 degree step, so
        // neighbouring tips meet. The bend in the middle matters: a straight rod would pass at
        // radius 1.096, inside the shell's 1.1, while the bend holds it near 1.12.
        var cord = Rod((0, .2, 1.12), (.22, .7, 1.1), .045)
            .Blend(0, Rod((.22, .7, 1.1), (.43, 1.2, 1.03), .045))
            .Mirror()
            .Around(8);
        var shell = Cylinder((0, 0, 0), (0, 1.4, 0), 1.1)
            .Paint(Cream, Above(1.34), Below(.06))
            .Paint(Badge(Blue, Star(.13)).Move((0, .95, 1.1)).Around(8));
        var hoops =
            Ring((0, .08, 0), 1.08, .13).Row(2, (0, 1.25, 0)).In(Red) + Ball((0, .2, 1.16), .08).Around(8).In(Gold);
        // The side argument is 1 or -1 and flips the stick along x, so the two sticks cross. The
        // ball sits just past the rod's tip.
        Shape Stick(double side, double z) =>
            Rod((side * 1.15, 1.6, z - .55), (-side * .3, 1.5, z), .1).In(Brown)
            + Ball((-side * .35, 1.55, z), .21).In(Blue);
        return shell + cord.In(Blue) + hoops + Stick(1, .55) + Stick(-1, .2).Yaw(-25).Move((0, .05, -.25));
    }

    [Model(Turn = 18, Tilt = 8)]
    public static Shape Guitar()
    {
        // Both cylinders are made too long, from -.6 to .6, and trimmed together to a depth of .56
        // so that front and back are level. The sound hole needs its order: the cream dot leaves a
        // teal ring .06 wide, and the sunken ink dot then covers the cream's middle.
        var body = Cylinder((0, .9, -.6), (0, .9, .6), .92)
            .Blend(.3, Cylinder((0, 1.9, -.6), (0, 1.9, .6), .68))
            .Within(Slice(-.28, .28), .1)
            .Paint(Red, Slice(-.2, .2))
            .Stamp(Dot(Teal, .38).Paint(Dot(Cream, .32)), (0, 1.55, .5))
            .Stamp(-.06, Dot(Ink, .27), (0, 1.55, .5))
            .Stamp(Flower(Red, Yellow, .15), (.58, .9, .5))
            .Stamp(Flower(Red, Yellow, .42), (0, .9, -.5))
            .Stamp(Heart(Teal, .24), (0, 1.9, -.5));
        var neck = Box((0, 2.65, .2), (.19, .75, .16), .07).In(Cocoa).Paint(Gold, Band(2.1, 2.125).Row(6, (0, .22, 0)));
        var head =
            Box((0, 3.6, .17), (.27, .32, .15), .1).In(Red)
            + Rod((.2, 3.46, .17), (.4, 3.46, .17), .06, .09).Row(2, (0, .27, 0)).In(Gold);
        var bridge = Box((0, .65, .3), (.36, .09, .08)).In(Cocoa);
        var strings = Box((.04, 2.15, .35), (.011, 1.5, .16), 0).Row(2, (.08, 0, 0));
        // The strings are paint, not solid parts. Applying them to the joined pieces lets one thin
        // box run from the bridge at .65 to the head at 3.65. The pair at x .04 and .12 becomes
        // four through Mirror.
        return (body + neck + head + bridge).Paint(White, strings).Mirror().Roll(28);
    }

    [Model(Turn = 28, Tilt = 10, Pieces = 10)]
    public static Shape Trumpet()
    {
        // The ball's lowest point is 2.15 - .92 = 1.23, so painting it below 1.27 darkens only the
        // deepest .04 of the hollow.
        var flare = Lathe(.03, Profile((.19, -1.2), (.21, 0), (.36, .8), (.58, 1.25), (.8, 1.48)))
            .Carve(.1, Ball((0, 2.15, 0), .92).In(Gold).Paint(Cocoa, Below(1.27)))
            .Emboss(.03, Band(.5, .62).In(Red));
        // Roll(-90) turns the upright flare so that its mouth points along positive x and its
        // narrow end, at -1.2, meets the mouthpiece at -1.15.
        var horn = (flare + Ring((0, 1.48, 0), .76, .11).In(Gold)).Roll(-90);
        var mouthpiece = Cylinder((-1.15, 0, 0), (-1.65, 0, 0), .11, .26, .06).In(Silver);
        // Both ends of the loop lie inside the horn's tube, which hides them.
        var loop = Tube(
            .16,
            .16,
            (-.6, -.05, 0),
            (-1, -.25, 0),
            (-.95, -.68, 0),
            (-.2, -.75, 0),
            (.5, -.68, 0),
            (.62, -.35, 0),
            (.3, -.1, 0)
        );
        var valve =
            Cylinder((-.55, -.8, 0), (-.55, .42, 0), .19).In(Gold)
            + Rod((-.55, .4, 0), (-.55, .65, 0), .07).In(Silver)
            + Cylinder((-.55, .62, 0), (-.55, .76, 0), .14, rounding: .06).In(Red);
        return (horn + mouthpiece + loop + valve.Row(3, (.34, 0, 0))).Roll(18);
    }

    [Model(Turn = 12, Tilt = 2)]
    public static Shape Bell()
    {
        var skirt = Lathe(.05, Profile((1.15, 0), (.9, .4), (.76, 1), (.6, 1.5), (.15, 1.75)))
            .Emboss(.025, Band(.32, .42).In(Red))
            .Paint(Badge(Blue, Star(.15)).Move((0, .75, .85)).Around(8));
        // This runs left to right: the egg is cut from the skirt first and the gold rim is added
        // after, so the rim is not cut. The hollow reaches up to -.15 + .45 = .3.
        var bell = skirt - Egg((0, -.15, 0), (.98, .45, .98)).In(Cocoa) + Ring((0, .02, 0), 1.12, .12).In(Gold);
        var clapper = Rod((0, .4, .1), (.2, -.18, .3), .12, .27).In(Gold);
        var handle = Lathe(.03, Profile((.22, 1.7), (.14, 2), (.24, 2.5), (.24, 2.75), (.05, 2.92))).In(Brown);
        var ribbon =
            Bow(Red, .42).Move((0, 1.72, .42)) + Petal((0, 1.75, .5), (.4, 1.05, .76), .14, .08).Mirror().In(Red);
        return (bell + clapper + handle + ribbon).Roll(-10);
    }

    [Model(Pieces = 14, Turn = 25, Tilt = 22)]
    public static Shape Piano()
    {
        var sheet = Patch(White, .42, .28, .02).Paint(Note().Move((-.2, -.08, 0))).Paint(Note().Move((.14, -.02, 0)));
        var cabinet = Box((0, 1.1, -.15), (1.25, 1.05, .4), .08)
            .Stamp(-.03, Patch(Teal, .75, .22, .1), (0, .5, .5))
            .Stamp(.02, Heart(Red, .15), (.85, 1.72, .5))
            .Stamp(-.03, Patch(Teal, .45, .75, .12).Paint(Flower(Cream, Gold, .26)), (.58, 1.1, -1));
        var lid = Box((0, 2.17, -.15), (1.35, .08, .5), .07).In(Cocoa);
        // Nine lines .225 apart, centred on -.9 to .9, divide the keyboard into ten white keys.
        var keys = Box((0, 1.15, .5), (1.12, .09, .35), .04)
            .In(White)
            .Paint(Slate, Stripe(-.91, -.89).Row(9, (.225, 0, 0)));
        // Each sharp sits on a line between white keys, in groups of two, three and two. The lines
        // at -.45 and .45 get none. If the key spacing changes, these positions have to change
        // with it.
        var sharps = (
            Sharp(.675).Row(2, (.225, 0, 0)) + Sharp(-.225).Row(3, (.225, 0, 0)) + Sharp(-.9).Row(2, (.225, 0, 0))
        ).In(Ink);
        var bed = Box((0, 1, .5), (1.25, .09, .4)) + Box((1.19, 1.15, .5), (.09, .18, .4), .08);
        var leg = Lathe(.02, Profile((.14, .07), (.09, .25), (.16, .65), (.11, .95))).Move((1.1, 0, .7)).In(Cocoa);
        var pedal = Box((.16, .12, .35), (.08, .06, .2)).In(Gold);
        // The sheet, keys and sharps join after Mirror because they are already laid out across
        // both sides, and the notes would otherwise be reflected.
        return (cabinet + lid + bed + leg + pedal).Mirror().Stamp(.04, sheet, (0, 1.7, .4)) + keys + sharps;

        static Shape Sharp(double x) => Box((x, 1.25, .42), (.065, .06, .2), .03);

        static Shape Note() =>
            Oval(Ink, .07, .055)
                .Blend(0, Line(Ink, .016, (.055, 0), (.055, .22)), Line(Ink, .02, (.055, .22), (.14, .15)));
    }

    [Model(Turn = 25, Tilt = 18)]
    public static Shape Gramophone()
    {
        // One panel serves all four faces through Around(4), which works because the cabinet is as
        // deep as it is wide.
        var cabinet =
            Box((0, .42, 0), (.88, .38, .88), .08)
                .Emboss(-.025, Patch(Teal, .6, .17, .1).Paint(Dot(Gold, .08)).Move((0, .45, .88)).Around(4))
            + Box((0, .06, 0), (.97, .09, .97), .07).In(Cocoa);
        var record = Cylinder((0, .75, .08), (0, .92, .08), .72)
            .In(Ink)
            .Paint(Slate, Ring((0, .92, .08), .5, .02))
            .Paint(Red, Ball((0, .92, .08), .24));
        var flare = Lathe(.03, Profile((.24, 0), (.42, .5), (.72, 1), (.96, 1.28)))
            .Carve(
                .1,
                Cylinder((0, .82, 0), (0, 1.45, 0), .2, 1)
                    .In(Rose)
                    .Paint(Cream, Box((0, 1, .6), (.025, 1, .6), 0).Around(8))
                    .Paint(Cocoa, Below(.87))
            );
        // The horn is modelled upright, then Along sets its base at (0, 1.7, -.68), close to the
        // end of the neck, and aims it forward and up.
        var horn = (flare + Ring((0, 1.28, 0), .92, .11).In(Gold)).Along((0, 1.7, -.68), (0, .6, 1));
        var neck = Tube(.17, .23, (0, .7, -.72), (0, 1.15, -.85), (0, 1.55, -.82), (0, 1.75, -.62)).In(Gold);
        var crank =
            Tube(.07, .07, (.85, .45, 0), (1.1, .45, 0), (1.14, .7, 0)).In(Silver)
            + Rod((1.15, .72, 0), (1.35, .72, 0), .1).In(Red);
        return (cabinet + record + neck + horn + crank).Yaw(-35);
    }
}
