/*
 * Builds vehicles as Shape values from parameterless methods that join coloured parts with +.
 * Bodies lie along z with the nose at positive z, and wheels, wings and lamps are given at
 * positive x for Mirror to copy. Propellers and other parts that should not be reflected join
 * after it. On the road and rail models a wheel's centre height equals its radius, which rests it
 * on y = 0, so the two numbers have to change together.
 */
using static Velmora.Bake.Outline;
using static Velmora.Bake.Paintbox;
using static Velmora.Bake.Primitives;
using static Velmora.Bake.Trimmings;

namespace Velmora.Bake;

/// <summary>Things that go.</summary>
public static class Vehicles
{
    [Model(Turn = 35)]
    public static Shape Car()
    {
        // One shape supplies all the glass: a box through the sides and another through front and
        // back, both far longer than the cabin. The slice cuts a pillar .08 wide from the side
        // box, and has to come before the Blend so that it leaves the other box whole.
        var windows = Box((0, 1.42, -.2), (2, .22, .52), .18)
            .Carve(0, Slice(-.24, -.16))
            .Blend(0, Box((0, 1.42, 0), (.48, .21, 2), .14));
        var cabin = Box((0, 1.25, -.2), (.7, .62, .85), .48).Emboss(-.02, windows.In(Sky)).Paint(Red, Above(1.72));
        var body = Box((0, .78, 0), (.78, .42, 1.5), .38)
            .Stamp(Dot(White, .2).Paint(Badge(Red, Star(.13))), (1, .78, 0))
            .Stamp(Patch(Slate, .26, .022, .02).Row(3, (0, -.09, 0)), (0, .88, 2))
            .Stick(Egg((0, 0, 0), (.17, .17, .1)).In(Yellow), (.52, .95, 1.6))
            .Stick(Egg((0, 0, 0), (.11, .11, .07)).In(Red), (.52, .92, -1.6));
        var corner =
            Egg((.66, .6, .88), (.27, .42, .56)).Within(Above(.45)).In(Red)
            + Wheel((.78, .38, .88), .38, .19, Cream)
            + Rod((0, .52, 1.5), (.58, .52, 1.44), .1).In(Silver);
        // MirrorDepth followed by Mirror makes four corners from one. The lamps are on the body
        // instead, because front and rear differ in colour.
        return (body.Blend(.1, cabin) + corner.MirrorDepth()).Mirror().SideOn();
    }

    [Model(Turn = 32, Pieces = 14)]
    public static Shape Locomotive()
    {
        var boiler = Cylinder((0, 1.15, -.4), (0, 1.15, 1.3), .55, rounding: .12)
            .Emboss(.025, Slice(.05, .15).Row(2, (0, 0, .45)).In(Gold))
            .Emboss(.02, Slice(1, 2).In(Slate))
            .Stick(Porthole(Gold, .17).Paint(Dot(Yellow, .13)), (0, 1.15, 1.5));
        var cab = Box((0, 1.35, -.85), (.62, .75, .52), .08)
            .Stamp(.025, Window(Gold, .28, .25), (1, 1.65, -.85), (0, 1.65, -1.6));
        // The box keeps only the part of the egg above 2.04. The cab's top is at 2.1, so roof and
        // cab overlap by .06.
        var roof = Egg((0, 2.08, -.85), (1, .24, 1.4)).Within(Box((0, 2.3, -.85), (.74, .26, .66))).In(Red);
        var funnel =
            Cylinder((0, 1.55, .85), (0, 2.3, .85), .17, .33).In(Slate) + Ring((0, 2.28, .85), .29, .08).In(Gold);
        var chassis = Box((0, .55, 0), (.56, .22, 1.4)).In(Navy);
        // The outline is drawn side-on, and Yaw(-90) points it forward. Its 1.3 to 1.72 then runs
        // along z from near the chassis front, and the thickness of .58 becomes the half-width.
        var plough = Extrusion(.58, .05, Polygon((1.3, .7), (1.72, .18), (1.3, .18)))
            .Yaw(-90)
            .In(Red)
            .Paint(Cream, Stripe(.08, .14).Row(2, (.24, 0, 0)));
        var wheels =
            Wheel((.64, .55, -.82), .55, .13, Gold, Red)
            + Wheel((.6, .35, .17), .35, .13, Gold, Red).Row(2, (0, 0, .75));
        return (boiler + cab + roof + funnel + Ball((0, 1.74, .15), .21).In(Gold) + chassis + plough + wheels)
            .Mirror()
            .SideOn();
    }

    [Model(Turn = 42, Tilt = 22, Pieces = 10)]
    public static Shape Aeroplane()
    {
        // The blue stripe stops at z = .9 to stay off the red nose, which starts at .92.
        var fuselage = Rod((0, 0, .65), (0, .2, -1.35), .62, .2)
            .Emboss(.025, Slice(.92, 2).In(Red))
            .Paint(Blue, Band(.1, .2).Within(Slice(-2, .9), 0));
        // The egg rounds the wing's outline seen from above, while its height of 3 is too great to
        // thin the wing. Pitch(-90) turns the badge to face up before it is moved out along the
        // wing.
        var wing = Box((0, -.15, .3), (1.7, .13, .48), .13)
            .Within(Egg((0, -.15, .3), (1.75, 3, .85)), .15)
            .Paint(Red, Stripe(1.4, 2))
            .Paint(Dot(Blue, .23).Paint(Badge(White, Star(.15))).Pitch(-90).Move((1, -.15, .3)));
        var tail =
            Petal((-.8, .25, -1.25), (.8, .25, -1.25), .28, .1, (0, 1, 0))
            + Petal((0, 0, -1.1), (0, 1, -1.45), .3, .1, (1, 0, 0));
        var canopy = Egg((0, .52, .2), (.34, .34, .52)).In(Sky).Paint(White, Slice(.25, .31));
        var gear = Rod((.35, -.3, .55), (.45, -.7, .6), .11).In(Silver) + Wheel((.52, -.78, .6), .25, .11, Yellow);
        // The blades are spread round the y axis, then pitched so that they spin about z, and
        // moved to the nose last.
        var propeller = Petal((0, 0, 0), (0, 0, .8), .17, .075, (.3, 1, 0))
            .Around(3)
            .Pitch(-90)
            .Move((0, 0, 1.36))
            .In(Gold);
        return (fuselage.Blend(.12, wing, tail.In(Red)) + canopy + gear).Mirror()
            + propeller
            + Ball((0, 0, 1.38), .19).In(Blue);
    }
}
