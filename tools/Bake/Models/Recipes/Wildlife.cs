/*
 * Builds six animal figures as trees of shapes, one independent method each, with no shared state.
 * Five model the middle and the +X side, then call Mirror, which replaces whatever lies at -X;
 * Snail faces +X and mirrors only its stalks. Order matters inside a chain: Stamp, Stick and On
 * search for the surface of the shape as it stands at that call, so details go on before later
 * parts cover the spot. Turns and stretches work about the origin, so a part is shaped there first
 * and moved into place last.
 */
using static Velmora.Bake.Modelling;
using static Velmora.Bake.Outline;
using static Velmora.Bake.Paintbox;
using static Velmora.Bake.Primitives;
using static Velmora.Bake.Trimmings;

namespace Velmora.Bake;

/// <summary>Animals from the garden and from far away.</summary>
public static class Wildlife
{
    [Model(Turn = 14, Tilt = 8)]
    public static Shape Owl()
    {
        var feather = Line(Brown, .022, (-.08, .04), (0, -.04), (.08, .04));
        // Spots at x = 0 stay single and the others are doubled by Mirror, so these five front
        // feathers become eight. The tail petals lie at x = 0 and .3, which gives three once
        // mirrored. The eye goes on after the raised discs, so it sits on top of the relief.
        var body = Egg((0, 1.1, 0), (.92, 1, .8))
            .Paint(Cream, Egg((0, .9, .65), (.58, .62, .5)))
            .Stamp(feather, (0, 1.15, 1), (.28, 1.15, 1), (.14, .9, 1), (0, .65, 1), (.28, .68, 1))
            .Blend(.2, Egg((0, 1.95, .03), (.92, .7, .76)))
            .Stamp(feather.Scale(1.6), (0, 1.9, -1), (.25, 1.5, -1), (0, 1.1, -1), (.45, 1.1, -1))
            .Blend(.05, Many(2, i => Petal((0, .8, -.55), (.3 * i, .1, -1), .2, .12)).In(Brown))
            .Stamp(.03, Dot(Brown, .42).Paint(Dot(White, .36)).Paint(Dot(Gold, .25)), (.4, 2, .9))
            .Stick(Eye(.16), (.38, 2, .9));
        var tuft = Rod((.5, 2.35, .05), (.85, 2.82, .05), .26, .05).In(Brown);
        // The three petals share one shoulder point and only their tips fan out, from (.4, .2) to
        // (.6, -.3) in height and depth. Facing +X turns their broad side outwards.
        var wing = Many(3, i => Petal((.8, 1.65, .05), (.98, .4 + .1 * i, .2 - .25 * i), .24, .18, (1, 0, 0)))
            .In(Brown);
        var branch =
            Rod((0, .05, .1), (1.15, .05, .1), .22).In(Cocoa)
            + Petal((1.05, .1, .15), (1.5, .65, .2), .17, .075).In(Green);
        // Toes stand at x = .2, .33 and .46; Mirror adds the other foot.
        var toes = Egg((.2, .22, .38), (.075, .13, .14)).Row(3, (.13, 0, 0)).In(Orange);
        return (
            body.Blend(.08, tuft) + wing + Rod((0, 1.8, .76), (0, 1.58, .88), .13, .04).In(Orange) + branch + toes
        ).Mirror();
    }

    [Model(Turn = 38, Tilt = 10)]
    public static Shape Elephant()
    {
        // The red box is .09 smaller in height and depth than the gold one, which leaves a gold
        // hem of that width. The reach of 2 in X exceeds the body, so the cloth hangs down both
        // flanks.
        var blanket = Box((0, 1.7, -.45), (2, .72, .45), .2)
            .In(Gold)
            .Paint(Red, Box((0, 1.7, -.45), (2, .63, .36), .14));
        // Row puts the legs at z = -.85 and .2, and Mirror makes them four. The nails are painted
        // balls, eight round the leg, of which the slice keeps the front three, centred at z = .33
        // and .23. They are sliced while still at the origin, then take the same Move and Row step
        // as the legs, so change both together.
        var body = Egg((0, 1.15, -.35), (.85, .8, 1.05))
            .Emboss(.035, blanket)
            .Stamp(Badge(Gold, Star(.15)), (1, 1.35, -.45))
            .Blend(.12, Cylinder((.45, 0, -.85), (.45, .9, -.85), .33, rounding: .1).Row(2, (0, 0, 1.05)))
            .Paint(
                Pink,
                Ball((0, .08, .33), .11).Around(8).Within(Slice(.1, 1), 0).Move((.45, 0, -.85)).Row(2, (0, 0, 1.05))
            );
        var head = Ball((0, 1.65, .65), .68)
            .Blend(.15, Tube(.32, .15, (0, 1.55, 1.1), (0, 1.25, 1.5), (0, 1.3, 1.9), (0, 1.75, 2.05)))
            .Stick(Eye(.09), (.36, 1.85, 1.2))
            .Stamp(Cheek(.12), (.55, 1.55, 1.05));
        // Modelled upright at the origin, because Roll and Yaw would swing an ear that had already
        // been moved round the whole body.
        var ear = Ear((0, -.68, 0), (0, .68, 0), .55, Pink)
            .Stretch((1, 1, .6))
            .Roll(-12)
            .Yaw(18)
            .Move((.95, 1.72, .42));
        var tusk = Tube(.1, .05, (.3, 1.32, 1.05), (.42, 1.12, 1.28), (.46, 1.15, 1.52)).In(White);
        var hat = Cylinder((0, 2.25, .65), (0, 2.55, .65), .26, .2).In(Blue) + Ball((0, 2.6, .65), .09).In(Gold);
        var tail = Rod((0, 1.3, -1.35), (0, .85, -1.52), .07) + Ball((0, .8, -1.52), .12).In(Slate);
        return (body.Blend(.1, head, ear) + tusk + hat + tail).Mirror();
    }

    [Model(Turn = 20, Tilt = 20)]
    public static Shape Turtle()
    {
        var plate = Badge(Lime, Polygon((.26, 0), (.13, .22), (-.13, .22), (-.26, 0), (-.13, -.22), (.13, -.22)));
        var dome = Egg((0, .5, 0), (1.05, 1, 1.05)).Within(Above(.45)).In(Green);
        // The plates find their places on the bare dome, not on the growing shell, so earlier
        // relief does not shift them. One on top, six and ten make 17. A plate must fit its
        // sector: in the lowest ring each has about .62 of the circumference and is .47 wide.
        var shell = dome.Emboss(.035, plate.Scale(1.15).On(dome, (0, 1.6, 0)))
            .Emboss(.035, plate.On(dome, (0, 1.35, .65)).Around(6))
            .Emboss(.035, plate.Scale(.9).On(dome, (0, .83, 1)).Around(10));
        // The ring spans heights .38 to .62 and so covers the edge where the dome is cut off at
        // .45.
        var rim = Ring((0, .5, 0), 1.02, .12).In(Gold) + Egg((0, .45, 0), (.95, .28, .95)).In(Cream);
        var head = Ball((0, 1.08, 1.42), .48)
            .Stick(Eye(.1), (.32, 1.25, 1.75))
            .Stamp(Cheek(.1), (.45, 1, 1.6))
            .Stamp(Smile(.2), (0, .98, 2))
            .Blend(.15, Rod((0, .5, .8), (0, .9, 1.3), .28));
        // MirrorDepth makes the hind leg from the front one. The lower end would reach .18 - .29 =
        // -.11, so Within cuts it flat at the ground.
        var legs = Rod((.62, .38, .55), (.85, .18, .75), .26, .29).MirrorDepth().Within(Above(0));
        // Yaw must follow Mirror, which folds at x = 0 and would otherwise cut across the turned
        // animal.
        return (shell + rim + head + legs + Rod((0, .4, -.9), (0, .35, -1.4), .17, .06)).Mirror().Yaw(65);
    }

    [Model(Turn = 15, Tilt = 12)]
    public static Shape Frog()
    {
        // The egg reaches down to -.32 and is cut flat at 0, which the lily pad, .13 high, then
        // hides. The last ball is the bump behind the eye.
        var body = Egg((0, .6, -.1), (.82, .92, .82))
            .Within(Above(0))
            .Paint(Cream, Egg((0, .65, .55), (.5, .48, .4)))
            .Blend(.2, Egg((0, 1.42, .15), (.92, .52, .7)))
            .Stamp(Smile(.48), (0, 1.36, 1))
            .Stamp(Cheek(.12), (.68, 1.42, .65))
            .Stamp(Dot(Green, .13), (0, 1.3, -.9), (.4, 1, -.9), (.55, 1.5, -.5), (0, .7, -1))
            .Blend(.1, Ball((.47, 1.9, .25), .33));
        // Three toes from a common ankle at the origin, at -38, 0 and 38 degrees, so that a foot
        // can be turned before it is moved to its leg.
        Shape Foot() => Many(3, i => Rod((0, 0, 0), (0, 0, .3), .09, .1).Yaw(38 * i - 38)).In(Lime);
        var haunch = Petal((.7, -.05, -.45), (.98, 1, .2), .45, .34, (1, 0, 0))
            .Within(Above(0))
            .Stamp(Dot(Green, .11), (1.3, .65, -.1));
        var limbs =
            Rod((.52, .9, .35), (.45, .22, .65), .17, .13)
            + Foot().Move((.45, .17, .68))
            + Foot().Yaw(45).Move((.92, .17, .02));
        // Five prongs, the first at the front, are symmetrical about x = 0, so the final Mirror
        // leaves five.
        var crown = Cylinder((0, 1.85, 0), (0, 2.3, 0), .2, .26)
            .Blend(.06, Rod((0, 2.22, .16), (0, 2.44, .25), .1, .055).Around(5))
            .In(Gold);
        var pad = Cylinder((0, -.06, 0), (0, .13, 0), 1.35, rounding: .08).In(Green);
        return (body.Blend(.08, haunch, limbs) + Eyeball(.25).Move((.47, 1.93, .39)) + crown + pad).Mirror();
    }

    [Model(Turn = 18, Tilt = 10)]
    public static Shape Snail()
    {
        // The negative height engraves the spiral. The line is stretched fivefold in depth and
        // centred on the shell instead of being stamped on one spot.
        var shell = Egg((-.35, 1.3, 0), (1, 1, .62))
            .In(Orange)
            .Emboss(
                -.04,
                Line(Cream, .055, [.. Enumerable.Range(0, 19).Select(Spiral)]).Stretch((1, 1, 5)).Move((-.35, 1.3, 0))
            );
        // Only the sole is widened, as Stretch comes before the neck is blended on. Its thick end
        // would reach -.25 and is trimmed flat at the ground.
        var foot = Rod((-1.6, .1, 0), (.6, .2, 0), .14, .45)
            .Stretch((1, 1, 1.25))
            .Blend(.25, Rod((.8, .3, 0), (1.1, 1.25, 0), .42, .4))
            .Within(Above(0), .1);
        // Leans towards +X from its base at the origin, so that Mirror can make the pair before it
        // is turned and set on the head.
        var stalk = Rod((0, 0, 0), (.28, .62, 0), .1, .075) + Eyeball(.19).Move((.3, .72, 0));
        // Both cheeks are listed, since no Mirror follows for the body.
        var face = foot.Stamp(Smile(.17), (1.45, 1.2, .35)).Stamp(Cheek(.09), (1.1, 1.25, .5), (1.6, 1.25, 0));
        return face.Blend(.06, shell, stalk.Mirror().Yaw(40).Move((1.12, 1.45, 0)));

        // Eight steps make a turn and widen the radius by .376, the gap between coils. Step 18
        // ends after 2.25 turns at .886, inside the shell's radius of 1.
        static (double, double) Spiral(int step) =>
            (
                (.04 + .047 * step) * Math.Cos(step * Math.PI / 4 + 3),
                (.04 + .047 * step) * Math.Sin(step * Math.PI / 4 + 3)
            );
    }

    [Model(Turn = 18, Tilt = 8)]
    public static Shape Penguin()
    {
        // Navy covers body and head together, then Bare takes the accent off the belly and face so
        // that the material shows there.
        var body = Egg((0, 1, 0), (.9, 1, .8))
            .Blend(.3, Ball((0, 2, .03), .66))
            .In(Navy)
            .Paint(Bare, Egg((0, .9, .55), (.72, .78, .7)), Egg((.22, 2.02, .5), (.32, .38, .45)))
            .Stick(Eye(.09), (.24, 2.12, .8))
            .Stamp(Cheek(.09), (.38, 1.92, .7));
        var flipper = Petal((.65, 1.55, 0), (1.3, .6, .1), .27, .14, (1, .6, .4)).In(Navy);
        var beak = Rod((0, 1.96, .62), (0, 1.92, .92), .14, .05).In(Orange);
        var hat =
            Egg((0, 2.45, 0), (.52, .42, .52)).In(Teal)
            + Ring((0, 2.42, 0), .52, .1).In(White)
            + Ball((0, 2.95, 0), .17).In(White);
        // The end is tilted about its own centre, its foot to the front, before the move. The
        // white band is set in final heights, so it must be painted after it.
        var scarf =
            Ring((0, 1.58, .02), .66, .13).In(Red)
            + Box((0, 0, 0), (.14, .32, .08), .07)
                .Pitch(-18)
                .Move((.35, 1.28, .74))
                .In(Red)
                .Paint(White, Band(1.05, 1.11));
        var foot = Egg((.36, .08, .45), (.28, .12, .4)).In(Orange);
        // The scarf has one hanging end, at x = .35, so it joins after Mirror, which would double
        // it.
        return (
                body.Blend(.06, flipper, Rod((0, .4, -.5), (0, .15, -.95), .25, .08).In(Navy)) + beak + hat + foot
            ).Mirror() + scarf;
    }
}
