/*
 * Models house pets, a duck and nursery toys as shapes whose sides are given at positive x and
 * completed by Mirror. Paint and stamps colour what has been built up to that call, so parts
 * blended in later keep their own colours. One-sided features, such as the cat's tail, the dog's
 * eye patch and the rabbit's carrot, come after the mirror. A method's name becomes the model's
 * id, so renaming one changes its job and its catalogue entry.
 */
using static Velmora.Bake.Modelling;
using static Velmora.Bake.Outline;
using static Velmora.Bake.Paintbox;
using static Velmora.Bake.Primitives;
using static Velmora.Bake.Trimmings;

namespace Velmora.Bake;

/// <summary>Animals from the house, the bath and the nursery.</summary>
public static class Pets
{
    [Model(Turn = 20)]
    public static Shape Duck()
    {
        var body = Egg((0, .72, -.1), (.92, .72, 1.15)).Blend(.35, Rod((0, .9, -.75), (0, 1.5, -1.3), .42, .1));
        var head = Ball((0, 1.85, .45), .62).Stick(Eye(.11), (.42, 2.02, .9)).Stamp(Cheek(.12), (.6, 1.72, .7));
        // The two halves overlap from 1.67 to 1.75, and the slight blend of .03 keeps a crease
        // between them.
        var beak = Egg((0, 1.78, 1.12), (.33, .11, .36)).Blend(.03, Egg((0, 1.66, 1.04), (.26, .09, .28))).In(Orange);
        var wing = Many(
            3,
            i => Petal((.82, .85 - .05 * i, .45), (.8, 1.15 - .25 * i, -.8 + .12 * i), .23, .16, (1, 0, 0))
        );
        // The bow is pitched before it is moved, so it tilts in place. The yaw comes last, since
        // the mirror needs the duck's middle at x = 0.
        return (body.Blend(.15, head) + beak + wing.In(Gold) + Bow(Blue, .22).Pitch(-30).Move((0, 1.26, .88)))
            .Mirror()
            .Yaw(72);
    }

    [Model(Turn = 15, Tilt = 8)]
    public static Shape Cat()
    {
        // Order matters: the stripes, at heights .65, .92 and 1.19, and the white chest go on
        // before the front legs and paws, which so stay clear of them. The last step cuts the base
        // level at 0, where the body would reach .65 - .72 = -.07.
        var body = Rod((0, .65, -.1), (0, 1.35, 0), .72, .45)
            .Blend(.1, Egg((.5, .42, 0), (.36, .42, .5)))
            .Paint(Orange, Egg((0, .65, -.5), (1.3, .07, 1)).Row(3, (0, .27, 0)))
            .Paint(White, Egg((0, 1.1, .55), (.33, .5, .3)))
            .Blend(
                .06,
                Rod((.22, 1, .35), (.22, .2, .55), .17),
                Egg((.23, .13, .65), (.2, .15, .24)).In(White),
                Egg((.66, .13, .38), (.2, .15, .28)).In(White)
            )
            .Within(Above(0));
        var ear = Rod((.42, 2.45, .1), (.62, 2.95, .1), .3, .06)
            .Stretch((1, 1, .75))
            .In(Orange)
            .Stamp(Badge(Pink, Polygon((-.1, -.1), (.1, -.12), (.04, .15))).Move((0, 0, .12)), (.52, 2.72, .4));
        var head = Egg((0, 2.1, .12), (.8, .64, .64))
            .Stamp(Oval(White, .3, .2), (0, 1.9, .9))
            .Stamp(Oval(Orange, .045, .17), (0, 2.58, .6), (.17, 2.58, .6))
            .Stamp(Mouth(.14), (0, 1.99, .9))
            .Stamp(
                Line(Cocoa, .014, (-.15, 0), (.15, .06)).Blend(0, Line(Cocoa, .014, (-.15, -.08), (.15, -.11))),
                (.55, 1.98, .65)
            )
            .Stick(Egg((0, 0, 0), (.08, .055, .06)).In(Rose), (0, 2.02, .9))
            .Stick(Eye(.115), (.32, 2.2, .8));
        var collar = Ring((0, 1.52, .03), .44, .09).In(Teal) + Ball((0, 1.4, .56), .12).In(Gold);
        var tail = Tube(.16, .15, (0, .25, -.6), (-.7, .3, -.65), (-1.1, .8, -.4), (-1.02, 1.3, -.3), (-1.2, 1.55, -.3))
            .Paint(Orange, Above(1.4), Band(.65, .8), Band(1.02, 1.17));
        // The tail swings out to x = -1.2, so it joins after the mirror. Its root is inside the
        // body, .64 from the rod's lower centre against a radius of .72.
        return (body + head + ear + collar).Mirror().Blend(.08, tail);
    }

    [Model(Turn = 38, Tilt = 10)]
    public static Shape Dog()
    {
        // The paws are blended in after the brown patches are painted, so they stay white.
        var body = Rod((0, .95, -.75), (0, 1, .25), .52, .56)
            .Blend(.12, Rod((.33, .8, -.85), (.35, .2, -.85), .24, .2).Row(2, (0, 0, 1.15)))
            .Paint(Brown, Ball((0, 1.5, -.5), .55), Ball((.5, .85, -1), .2))
            .Blend(.05, Egg((.35, .14, -.77), (.23, .16, .3)).Row(2, (0, 0, 1.15)).In(White));
        // Kept apart from the mirrored parts, so that the patch stamped at the end covers one eye
        // only. The eyes are placed on it but mirrored with the face.
        var skull = Ball((0, 1.85, .55), .62);
        var muzzle = Egg((0, 1.66, 1.08), (.38, .29, .38)).In(White).Stamp(Mouth(.18), (0, 1.7, 1.6));
        var face =
            Egg((0, 1.82, 1.42), (.15, .11, .1)).In(Ink)
            + Eye(.1).On(skull, (.27, 2.08, 1.1))
            + Petal((0, 1.55, 1.25), (0, 1.22, 1.38), .11, .065).In(Rose)
            + Petal((.45, 2.4, .5), (.85, 1.35, .52), .3, .15, (1, .3, .3)).In(Cocoa);
        var collar = Ring((0, 1.36, .42), .46, .1, (0, 1, .4)).In(Red) + Ball((0, 1.06, .88), .12).In(Gold);
        var tail = Tube(.15, .09, (0, 1.15, -1.1), (0, 1.45, -1.42), (0, 1.85, -1.4))
            .In(Brown)
            .Paint(White, Above(1.72));
        return (body + muzzle + face + collar + tail).Mirror() + skull.Stamp(Oval(Brown, .22, .25), (.3, 2.08, 1.1));
    }

    [Model(Turn = 22, Tilt = 8)]
    public static Shape Rabbit()
    {
        var body = Egg((0, .72, 0), (.72, .75, .68))
            .Paint(Cream, Egg((0, .7, .55), (.42, .48, .4)))
            .Stamp(Dot(Brown, .12), (.32, 1, -.7), (.55, .75, -.55))
            .Blend(.08, Egg((.5, .38, 0), (.32, .38, .45)), Rod((.52, 1.1, .25), (.24, .9, .72), .17, .15));
        var foot = Egg((.46, .14, .48), (.23, .17, .42)).In(White);
        var head = Egg((0, 1.78, .1), (.68, .58, .58))
            .Stamp(Patch(White, .065, .07, .02), (0, 1.5, .7))
            .Stamp(Mouth(.13), (0, 1.69, .8))
            .Stamp(Cheek(.12), (.45, 1.65, .6))
            .Stick(Egg((0, 0, 0), (.08, .06, .06)).In(Rose), (0, 1.73, .8))
            .Stick(Eye(.1), (.27, 1.9, .7));
        // Made upright with its tip at the origin, so that the roll further down turns it about
        // the tip before it is moved into place.
        var carrot =
            Rod((0, 0, 0), (0, .65, 0), .06, .17).In(Orange)
            + Many(3, i => Petal((0, .7, 0), (.18 * (i - 1), 1.15, 0), .085, .07)).In(Green);
        // Ears blend into the head and the head into the body, while the feet and tail are joined
        // without a blend. The carrot comes after the mirror, so there is one.
        return (
                body.Blend(.08, head.Blend(.08, Ear((.2, 2.05, .05), (.48, 3.4, 0), .26, Pink)))
                + foot
                + Ball((0, .4, -.72), .27).In(White)
            ).Mirror() + carrot.Roll(48).Move((.3, .62, .8));
    }

    [Model(Turn = 18, Tilt = 10)]
    public static Shape TeddyBear()
    {
        var tummy = Egg((0, .85, 0), (.75, .85, .66))
            .Stamp(Oval(Cream, .42, .44).Paint(Heart(Red, .18)), (0, .8, 1))
            .Stamp(Line(Cocoa, .016, (-.08, 0), (.08, 0)).Row(5, (0, .14, 0)), (0, .72, -1));
        var arm = Rod((.58, 1.3, .05), (1.05, .95, .35), .25, .27).Stamp(Dot(Brown, .14), (1.12, .92, .7));
        // The toe dots are moved up by .2 and then rolled by -42, 0 and 42 degrees, which fans
        // them over the pad. Rolled first, all three would land on the same spot.
        var leg = Rod((.4, .33, .15), (.68, .33, .8), .33, .35)
            .Stamp(
                Dot(Brown, .15)
                    .Move((0, -.05, 0))
                    .Blend(0, Many(3, i => Dot(Brown, .055).Move((0, .2, 0)).Roll(42 * i - 42))),
                (.85, .38, 1.3)
            );
        var head = Egg((0, 2.1, .05), (.78, .68, .66)).Stick(Eye(.09), (.3, 2.25, .7)).Stamp(Cheek(.11), (.52, 2, .6));
        var muzzle =
            Egg((0, 1.95, .6), (.32, .26, .25)).In(Cream).Stamp(Mouth(.13), (0, 1.98, 1))
            + Egg((0, 2.05, .82), (.12, .08, .08)).In(Cocoa);
        var ear = Ear((.42, 2.45, 0), (.8, 2.92, 0), .3, Brown);
        return (
            tummy.Blend(.06, arm, leg, head, ear)
            + muzzle
            + Bow(Blue, .28).Move((0, 1.46, .55))
            + Ball((0, .35, -.6), .18).In(Cream)
        ).Mirror();
    }

    [Model(Turn = 22, Tilt = 10)]
    public static Shape RockingHorse()
    {
        // The saddle's red egg is .08 smaller in height and length but as wide, which leaves a
        // gold border. The legs are mirrored about z = 0 and then moved back by .07, so their tops
        // sit at z = .38 and -.52, about the body's middle at -.075.
        var body = Rod((0, 1.35, -.55), (0, 1.35, .4), .48)
            .Emboss(.04, Egg((0, 1.75, -.15), (.8, .55, .42)).In(Gold).Paint(Red, Egg((0, 1.75, -.15), (.8, .47, .34))))
            .Stamp(Dot(White, .06), (.5, 1.4, -.75), (.5, 1.18, -.6), (.4, 1.58, -.72))
            .Blend(.15, Rod((0, 1.5, .45), (0, 2.25, .7), .38, .29))
            .Blend(.1, Rod((.25, 1.2, .45), (.36, .38, .78), .22, .15).MirrorDepth().Move((0, 0, -.07)));
        var head = Rod((0, 2.35, .75), (0, 2.1, 1.28), .34, .25)
            .Paint(Cream, Ball((0, 2, 1.5), .34))
            .Paint(Red, Band(-.035, .035).Along((0, 2.18, 1.12), (0, -.45, 1)))
            .Stamp(Dot(Cocoa, .04), (.14, 2.15, 1.55))
            .Stick(Eye(.08), (.35, 2.42, .92));
        var mane = Tube(.17, .15, (0, 2.66, .88), (0, 2.62, .55), (0, 2.25, .35), (0, 1.88, .22)).In(Cocoa);
        var tail = Tube(.12, .2, (0, 1.55, -.95), (0, 1.6, -1.25), (0, 1.15, -1.42)).In(Cocoa);
        // Stretched before it is moved, or the offset would double as well. The half-width becomes
        // .3, so the rocker spans x = -.02 to .58 and meets its mirror image. The stripe, .12
        // here, comes out .24 wide across the middle.
        var rocker = Tube(.15, .15, (0, .62, -1.45), (0, .24, -.85), (0, .08, 0), (0, .24, .85), (0, .62, 1.45))
            .Stretch((2, 1, 1))
            .Move((.28, 0, 0))
            .In(Blue)
            .Paint(Gold, Stripe(0, .12));
        return (body.Blend(.08, head) + Rod((.2, 2.55, .68), (.27, 2.88, .66), .11, .05) + mane + tail + rocker)
            .Mirror()
            .SideOn();
    }
}
