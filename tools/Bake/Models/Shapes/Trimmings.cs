/*
 * Builds ready-made details and parts by chaining primitives through accents, stretches, mirrors
 * and moves, and returns each as one Shape. Simple pieces feed larger ones: Oval underlies Dot and
 * Cheek, Patch underlies Window, and Arch underlies Door. Ornaments are modelled facing +Z and
 * reach through the plane z = 0, so the caller places them on a surface. The order of a chain
 * matters: a later paint covers an earlier one, and a turn after a move swings the part about the
 * origin.
 */
using static Velmora.Bake.Paintbox;
using static Velmora.Bake.Primitives;

namespace Velmora.Bake;

/// <summary>Parts that many toys have. Those without a position are ornaments, to be stamped or stuck on.</summary>
public static class Trimmings
{
    /// <summary>How far a flat ornament reaches to either side, so that it follows a curved surface.</summary>
    private const double Depth = 0.2;

    private static readonly Point Origin = (0, 0, 0);

    /// <summary>
    /// The height and depth follow from the radius: 0.1 gives an egg reaching 0.115 up and 0.055
    /// forward.
    /// </summary>
    public static Shape Eye(double radius) =>
        Glinting(Egg(Origin, (radius, 1.15 * radius, 0.55 * radius)).In(Ink), radius);

    /// <summary>A white eyeball with a pupil.</summary>
    public static Shape Eyeball(double radius) =>
        Ball(Origin, radius)
            .In(White)
            .Paint(
                Glinting(Oval(Ink, 0.58 * radius, 0.64 * radius).Stretch((1, 1, 2)), 0.6 * radius).Move((0, 0, radius))
            );

    public static Shape Dot(Accent accent, double radius) => Oval(accent, radius, radius);

    /// <summary>
    /// Width and height are measured from the centre. The cylinder is round with radius width, then
    /// scaled in Y by height / width, so width must not be zero: 0.1 by 0.075 scales by 0.75.
    /// </summary>
    public static Shape Oval(Accent accent, double width, double height) =>
        Cylinder((0, 0, -Depth), (0, 0, Depth), width, rounding: 0.005).Stretch((1, height / width, 1)).In(accent);

    public static Shape Patch(Accent accent, double width, double height, double rounding = 0.05) =>
        Box(Origin, (width, height, Depth), rounding).In(accent);

    public static Shape Badge(Accent accent, Outline outline) => Extrusion(Depth, 0.02, outline).In(accent);

    public static Shape Cheek(double radius) => Oval(Pink, radius, 0.75 * radius);

    /// <summary>A brush stroke through the points.</summary>
    public static Shape Line(Accent accent, double width, params (double X, double Y)[] points) =>
        Tube(width, width, [.. points.Select(p => (Point)(p.X, p.Y, 0.0))])
            .Stretch((1, 1, 2 * Depth / width))
            .In(accent);

    /// <summary>
    /// The corners rise and the middle dips by a quarter of the width, but the stroke stays 0.024
    /// thick at any size.
    /// </summary>
    public static Shape Smile(double width) =>
        Line(
            Ink,
            0.024,
            (-width, 0.25 * width),
            (-0.55 * width, -0.12 * width),
            (0, -0.25 * width),
            (0.55 * width, -0.12 * width),
            (width, 0.25 * width)
        );

    /// <summary>The two curls under an animal's nose, which is at the origin.</summary>
    public static Shape Mouth(double width) =>
        Line(Ink, 0.02, (0, 0), (0.03 * width, -0.55 * width), (0.5 * width, -0.9 * width), (width, -0.6 * width))
            .Mirror();

    /// <summary>
    /// One tapering rod leans from the point at the bottom to the right lobe, and the mirror adds
    /// the left. The lobes reach 0.45 + 0.55 = 1 size to each side.
    /// </summary>
    public static Shape Heart(Accent accent, double size) =>
        Rod((0, -0.8 * size, 0), (0.45 * size, 0.3 * size, 0), 0.08 * size, 0.55 * size)
            .Mirror()
            .Stretch((1, 1, 2))
            .In(accent);

    /// <summary>
    /// Five petals at 72 degrees close the circle. Their inner edges stop 0.62 - 0.42 = 0.2 radius
    /// from the centre, so a disc of 0.5 fills the gap before the heart is painted over it.
    /// </summary>
    public static Shape Flower(Accent petals, Accent heart, double radius) =>
        Modelling
            .Many(5, i => Dot(petals, 0.42 * radius).Move((0, 0.62 * radius, 0)).Roll(72 * i))
            .Blend(0, Dot(petals, 0.5 * radius))
            .Paint(Dot(heart, 0.33 * radius));

    public static Shape Window(Accent frame, double width, double height)
    {
        // Centre of a pane, measured from the middle of the window. At width 0.3, x is 0.135 and
        // the pane reaches 0.11 to either side, from 0.025 to 0.245; that leaves a bar of 0.05
        // between panes and a frame of 0.055 outside.
        var (x, y) = (width / 2 - 0.015, height / 2 - 0.015);
        var pane = Patch(Sky, x - 0.025, y - 0.025, 0.02).Move((x, -y, 0));
        return Patch(frame, width, height).Paint(pane.Row(2, (0, 2 * y, 0)).Mirror());
    }

    /// <summary>
    /// The highlight is moved off centre before it is rolled, so it ends up on the diagonal of the
    /// pane.
    /// </summary>
    public static Shape Porthole(Accent frame, double radius) =>
        (
            Ring(Origin, radius, 0.26 * radius, (0, 0, 1)).In(frame)
            + Egg(Origin, (radius, radius, 0.3 * radius)).In(Sky)
        ).Paint(Oval(White, 0.1 * radius, 0.26 * radius).Move((0.4 * radius, 0, 0)).Roll(45));

    /// <summary>An arch that stands on the origin.</summary>
    public static Shape Arch(Accent accent, double width, double height) =>
        Rod((0, -width, 0), (0, height - width, 0), width)
            .Stretch((1, 1, 3))
            .Within(Box(Origin, (9, 9, 0.3)), 0)
            .Within(Above(0), 0)
            .In(accent);

    /// <summary>
    /// Both arches stand on the origin, so the smaller one leaves a 0.045 border at the sides and
    /// top but none at the foot. Width must exceed that border.
    /// </summary>
    public static Shape Door(Accent accent, double width, double height) =>
        Arch(Cocoa, width, height)
            .Paint(Arch(accent, width - 0.045, height - 0.045))
            .Paint(Dot(Gold, 0.04).Move((width / 2, 0.42 * height, 0)));

    /// <summary>
    /// The loops are flattened before the knot is blended in, so the knot keeps its full depth and
    /// stands proud of them.
    /// </summary>
    public static Shape Bow(Accent accent, double size) =>
        Rod(Origin, (size, 0, 0), 0.2 * size, 0.58 * size)
            .Stretch((1, 1, 0.6))
            .Mirror()
            .Blend(0.02, Ball((0, 0, 0.1 * size), 0.36 * size))
            .In(accent);

    /// <summary>An ear that opens to the front.</summary>
    public static Shape Ear(Point root, Point tip, double width, Accent lining)
    {
        // Shifts the hollow towards +Z, so that it breaks through the front and leaves the back of
        // the ear whole.
        var forward = new Vector3(0, 0, (float)(0.5 * width));
        var hollow = Petal(
            Vector3.Lerp(root, tip, 0.16f) + forward,
            Vector3.Lerp(root, tip, 0.88f) + forward,
            0.62 * width,
            0.32 * width
        );
        // Carving gives the cut surface the hollow's accent, which is why the lining is set on the
        // hollow and not on the ear.
        return Petal(root, tip, width, 0.55 * width) - hollow.In(lining);
    }

    /// <summary>A wheel on an axle along X, with its hub on the +X side.</summary>
    public static Shape Wheel(Point centre, double radius, double width, Accent hub, Accent? tyre = null)
    {
        // Modelled with its axle along Z, the way Dot faces, and turned onto X only at the end.
        // The rounding is capped by the width to suit thin wheels: radius 0.3 and width 0.1 give
        // 0.08, not 0.09.
        var wheel = Cylinder((0, 0, -width), (0, 0, width), radius, rounding: Math.Min(0.3 * radius, 0.8 * width))
            .In(tyre ?? Slate);
        var face = new Vector3(0, 0, (float)width);
        // The negative height sinks the hub disc into the face. Moving to the centre comes after
        // the yaw, or the position would be turned too.
        return (
            wheel.Emboss(-0.025, Dot(hub, 0.6 * radius).Move(face))
            + Egg(face, (0.25 * radius, 0.25 * radius, 0.06)).In(White)
        )
            .Yaw(90)
            .Move(centre);
    }

    /// <summary>Turns a toy that was modelled nose first so that it shows its side, as it would on a shelf.</summary>
    public static Shape SideOn(this Shape toy) => toy.Yaw(90);

    /// <summary>
    /// Offset and size both scale with the radius, so the highlight's far edge lies about 0.49 +
    /// 0.32 = 0.81 radius from the centre, within the eye.
    /// </summary>
    private static Shape Glinting(Shape eye, double radius) =>
        eye.Paint(Dot(White, 0.32 * radius).Move((0.25 * radius, 0.42 * radius, 0)));
}
