/*
 * Builds three looping animations out of drawn shapes and keyframe clips. Each film draws its toy
 * and adds its own tracks to a fresh clip from Ending; Film then sets the toy on a backdrop with a
 * shadow, sparks and the hand, and lets the clip idle there. Cleaning and Painting also pass
 * through Rubbing, which leads the hand along Stroke while the marks from Dabs shrink or grow.
 * Tracks find their objects by name paths such as Toy/Upper or Hand/Finger, so an object and its
 * tracks must be renamed together.
 */
using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>Three looping cartoons in which a hand mends, cleans and paints a vase.</summary>
public static class HelpFilms
{
    private const float Seconds = 4.2f;
    private const float VaseSize = 330;

    // The hand is down for this stretch of every film, and the vase shines when it lifts.
    private const float Press = 0.6f;
    private const float Lift = 2.7f;

    /// <summary>
    /// Neck ends at 84 56, where Foot begins, and Foot ends at 16 60, from where a curve leads back
    /// to Neck. The shards below repeat these end points, so they must change together.
    /// </summary>
    private const string Neck = "36 30Q40 22 35 12Q34 8 36 8H64Q66 8 65 12Q60 22 64 30Q83 40 84 56";
    private const string Foot = "84 56Q85 80 64 92H36Q17 82 16 60";
    private static readonly Drawing WholeVase = new($"M{Foot}Q15 41 {Neck}Z");
    /// <summary>
    /// The cracks differ by one unit, 54 against 53 at x 32, so that the joined shards overlap a
    /// little instead of only touching.
    /// </summary>
    private static readonly Drawing UpperShard = new($"M16 60Q15 41 {Neck}L70 63L58 53L46 64L32 54Z");
    private static readonly Drawing LowerShard = new($"M{Foot}L32 53L46 63L58 52L70 62Z");

    /// <summary>The corners of the zigzag that the hand rubs along.</summary>
    private static readonly Vector2[] Stroke = [new(-36, 22), new(52, 6), new(-62, -44), new(62, -62), new(-26, -92)];

    public static SceneObject Build() => Box("Films", Assembling(), Cleaning(), Painting()).Sized(728, 470);

    private static SceneObject Assembling()
    {
        // From here the shards stand straight, one above the other but apart. The gap closes in
        // the last 0.2 seconds before Lift, when the upper one drops 50 and the lower one rises
        // 24.
        const float LinedUp = 2.1f;
        var clip = Ending()
            .MoveX("Hand", (Press, -250), (LinedUp, 190, Ease.InOutCubic))
            .MoveY("Hand", (Press, -90), (1.3f, -130), (LinedUp, -90))
            .MoveX("Toy/Upper", (Press, -150), (LinedUp, 0, Ease.InOutCubic))
            .MoveY("Toy/Upper", (Lift - 0.2f, 50), (Lift, 0, Ease.InCubic))
            .Turn("Toy/Upper", (Press, 16), (LinedUp, 0, Ease.InOutCubic))
            .MoveX("Toy/Lower", (Press, 130), (LinedUp, 0, Ease.InOutCubic))
            .MoveY("Toy/Lower", (Lift - 0.2f, -24), (Lift, 0, Ease.InCubic))
            .Turn("Toy/Lower", (Press, 10), (LinedUp, 0, Ease.InOutCubic))
            .Flash("Toy/Vase", Lift, Seconds);
        // The spots go on the lower shard and the rim on the upper, so that the joined pair
        // matches the whole vase that flashes up at Lift.
        SceneObject[] toy =
        [
            China("Lower", LowerShard).Holding(Spots()),
            China("Upper", UpperShard).Holding(Rim()),
            SpottedVase(),
        ];
        return Film(MechanicsType.Assemble, Palette.Teal, clip, toy);
    }

    private static SceneObject Cleaning()
    {
        var mud = Color.FromRgb(0x7A5236);
        // Each blot starts to shrink just before the hand arrives: for the middle corner, reached
        // at 1.575, it is whole at 1.525 and gone at 1.775. The last is gone at 2.65, just before
        // Lift.
        var clip = Rubbing(Ending(), at => [(at - 0.05f, 1), (at + 0.2f, 0, Ease.InBack)]);
        var blots = Dabs(i =>
            Disc("", mud, 96)
                .Holding(
                    Disc("Splash", mud, 48).At(Pin.Center, i % 2 * 72 - 36, 28),
                    Disc("Lump", mud.Lighter(0.2f), 24).At(Pin.Center, -10, -8)
                )
        );
        return Film(MechanicsType.Clean, Palette.Violet, clip, [SpottedVase(), .. blots]);
    }

    private static SceneObject Painting()
    {
        // Indexed by dab, so there must be at least as many colours as Stroke has corners, now
        // five.
        Color[] paints = [Palette.Berry, Palette.Gold, Palette.Go, Palette.Violet, Palette.Energy];
        var clip = Rubbing(Ending(), at => [(at - 0.1f, 0), (at + 0.15f, 1, Ease.OutBack)]);
        var stamps = Dabs(i => Icon("", i % 2 == 0 ? Icons.Heart : Icons.Star, paints[i], 78).Tilted(i * 14 - 24));
        return Film(MechanicsType.Paint, Palette.Coral, clip, [China("Vase", WholeVase).Holding(Rim()), .. stamps]);
    }

    /// <summary>
    /// The toy's pieces share one box so that Ending can scale them together while each keeps its
    /// own tracks. In the same way the Hand box travels while Finger and Touch scale inside it.
    /// </summary>
    private static SceneObject Film(MechanicsType mechanic, Color backdrop, Clip clip, SceneObject[] toy) =>
        Slab(mechanic.ToString(), backdrop.Lighter(0.4f), radius: 44)
            .Shaded(backdrop, Gradient.Outwards)
            .Holding(
                Capsule("Shadow", Palette.Shadow.WithAlpha(0.16f)).Sized(250, 34).At(Pin.Center, 0, -190),
                Box("Toy", toy),
                Sparks.Burst("Sparks").Scaled(0.8f),
                Piece("Hand")
                    .Holding(
                        Disc("Touch", Color.White.WithAlpha(0.45f), 84),
                        TutorHand.Build(170).Named("Finger").Tilted(24)
                    )
            )
            .Idling(clip);

    /// <summary>What all films share: the hand comes down and lifts, the vase jumps for joy, and it all begins again.</summary>
    private static Clip Ending() =>
        new Clip("Film") { Loops = true }
            .Fade("Hand", (0.15f, 0), (0.35f, 1), (Lift, 1), (Lift + 0.25f, 0))
            .Scale("Hand/Finger", (0.3f, 1.25f), (Press, 1), (Lift, 1), (Lift + 0.25f, 1.25f))
            .Scale("Hand/Touch", (Press - 0.1f, 0), (Press + 0.1f, 1, Ease.OutBack), (Lift - 0.1f, 1), (Lift, 0))
            .Flash("Sparks", Lift, Seconds - 0.3f)
            .Scale(
                "Toy",
                (0, 0),
                (0.3f, 1, Ease.OutBack),
                (Lift, 1),
                (Lift + 0.12f, 1.14f, Ease.OutQuad),
                (Lift + 0.45f, 1, Ease.OutBack),
                (Seconds - 0.2f, 1),
                (Seconds, 0, Ease.InBack)
            );

    /// <summary>Leads the hand along the stroke, and has each dab grow or shrink as the hand gets there.</summary>
    private static Clip Rubbing(Clip clip, Func<float, CurveKey[]> sizeOfDab)
    {
        // Spreads the corners evenly over the press: 0.7, 1.1375, 1.575, 2.0125 and 2.45 seconds.
        // The divisor is a float because whole-number division would give 0 for all corners but
        // the last.
        static float Arrival(int corner) => Scalar.Lerp(Press + 0.1f, Lift - 0.25f, corner / (Stroke.Length - 1f));

        for (var i = 0; i < Stroke.Length; i++)
            clip.Scale($"Toy/Dab{i}", sizeOfDab(Arrival(i)));
        // Both axes use the same key times, so the hand is at a corner just when that corner's dab
        // changes.
        return clip.MoveX("Hand", [.. Stroke.Select((corner, i) => (CurveKey)(Arrival(i), corner.X))])
            .MoveY("Hand", [.. Stroke.Select((corner, i) => (CurveKey)(Arrival(i), corner.Y))]);
    }

    /// <summary>
    /// Names each drawing as Rubbing's tracks expect, replacing the name it was drawn with. The
    /// sequence is lazy: enumerating it again would draw a new set.
    /// </summary>
    private static IEnumerable<SceneObject> Dabs(Func<int, SceneObject> draw) =>
        Stroke.Select((corner, i) => draw(i).Named($"Dab{i}").At(Pin.Center, corner.X, corner.Y));

    private static SceneObject China(string name, Drawing shape) =>
        Icon(name, shape, Color.White, VaseSize).Outlined(Color.FromRgb(0x8D93B0), 4);

    private static SceneObject SpottedVase() => China("Vase", WholeVase).Holding(Rim()).Holding(Spots());

    private static SceneObject Rim() => Capsule("Rim", Palette.Gold).Sized(128, 28).At(Pin.Center, 0, 134);

    /// <summary>
    /// For i of -1, 0 and 1 the spots stand at x -58, 0 and 58 and y -78, -90 and -78, in a shallow
    /// arc.
    /// </summary>
    private static IEnumerable<SceneObject> Spots() =>
        Enumerable
            .Range(-1, 3)
            .Select(i => Disc("Spot", Color.FromRgb(0x3F7FE0), 36).At(Pin.Center, i * 58, -90 + i * i * 12));
}
