/*
 * Builds sweets as Shape values from parameterless methods that join coloured parts with +. The
 * models share Sprinkled, which takes a finished surface, a count and a function giving each
 * sprinkle's radius and height, and returns that surface with the sprinkles blended on. It works
 * round the y axis, so a sweet has to be centred on that axis and still upright when passed in.
 */
using static Velmora.Bake.Modelling;
using static Velmora.Bake.Paintbox;
using static Velmora.Bake.Primitives;
using static Velmora.Bake.Trimmings;

namespace Velmora.Bake;

/// <summary>The sweets bundle.</summary>
public static class Sweets
{
    [Model(Turn = 10)]
    public static Shape Cupcake()
    {
        var paper = Cylinder((0, 0, 0), (0, 1, 0), .7, .98)
            .In(Teal)
            .Blend(.03, Rod((0, .08, .66), (0, .98, .94), .08, .11).Around(18).In(Mint));
        var cake = Egg((0, 1.1, 0), (1.1, .32, 1.1)).In(Brown);
        var cream = Egg((0, 1.42, 0), (1.02, .32, 1.02))
            .Blend(
                .05,
                Egg((0, 0, 0), (.78, .28, .78)).Roll(7).Move((0, 1.8, 0)),
                Egg((0, 0, 0), (.5, .25, .5)).Roll(-7).Move((0, 2.13, 0))
            );
        var cherry =
            Ball((0, 2.55, 0), .26).In(Red) + Tube(.055, .055, (0, 2.7, 0), (-.05, 2.95, 0), (-.22, 3.08, 0)).In(Green);
        return paper + cake + Sprinkled(cream, 30, i => (1.05 - .018 * i, 1.5 + .022 * i)) + cherry;
    }

    [Model(Turn = 10, Tilt = 10)]
    public static Shape IceCream()
    {
        // Each pass stacks twelve thin bands .3 apart and leans them 48 degrees one way or the
        // other, so the two passes cross as a lattice. Only the half with z from 0 to 2 is kept,
        // then repeated for the four sides.
        var waffle = Many(2, i => Band(-1, -.965).Row(12, (0, .3, 0)).Roll(i == 0 ? 48 : -48).Within(Slice(0, 2), 0))
            .Around(4);
        // The rod's round end would rise to 1.7 + .72 = 2.42, so it is cut level at 1.75. The
        // lattice is embossed by a negative amount, which sinks it as grooves.
        var cone = Rod((0, 0, 0), (0, 1.7, 0), .13, .72)
            .Within(Below(1.75))
            .In(Biscuit)
            .Emboss(-.012, waffle.In(Brown));
        Shape Scoop(double height, double radius) =>
            Ball((0, height, 0), radius)
                .Blend(.08, Ball((0, height - .45 * radius, .85 * radius), .26 * radius).Around(11));
        var top = Scoop(2.85, .62).In(Pink).Emboss(.035, AboveWaves(3.08, .1, 6).In(Cocoa));
        var wafer = Rod((-.25, 3.1, 0), (-.62, 3.75, 0), .11)
            .In(Cream)
            .Paint(Cocoa, Band(3.4, 3.47).Row(3, (0, .16, 0)));
        return cone
            + Sprinkled(Scoop(2.05, .78), 16, i => (.8, 2 + .1 * (i % 4)))
            + top
            + wafer
            + Ball((.05, 3.62, 0), .2).In(Red);
    }

    [Model(Turn = 15, Tilt = 12)]
    public static Shape Doughnut()
    {
        var icing = Ring((0, .42, 0), 1, .68).Within(AboveWaves(.24, .07, 9), 0).In(Rose);
        // The icing is a region of the dough raised by .05, not a separate ring. Pitch waits until
        // the sprinkles are on, since they are placed round an upright axis.
        var dough = Ring((0, 0, 0), 1, .6).Emboss(.05, icing);
        return Sprinkled(dough, 40, i => (.68 + .02 * i, .62)).Pitch(36);
    }

    /// <summary>Scatters sprinkles round the Y axis, each near the (radius, height) given for its number.</summary>
    private static Shape Sprinkled(Shape sweet, int count, Func<int, (double Radius, double Height)> place)
    {
        Accent[] colours = [Yellow, Sky, White, Lime, Violet, Orange, Blue];
        Shape Sprinkle(int i)
        {
            // A step of 2.4 radians is about 137.5 degrees, the golden angle, so successive
            // sprinkles spread out without lining up in spokes. Number 0 falls at the front, on
            // positive z. The colours repeat after seven, so number 7 is yellow again.
            var ((radius, height), (sin, cos)) = (place(i), Math.SinCos(2.4 * i));
            return Rod((-.075, 0, 0), (.075, 0, 0), .05)
                .In(colours[i % colours.Length])
                .Roll(67 * i)
                .On(sweet, (radius * sin, height, radius * cos));
        }
        return sweet.Blend(.02, Many(count, Sprinkle));
    }
}
