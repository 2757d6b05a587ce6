/*
 * Builds the characters' scene objects and hands each back as a tree for the caller to place. Two
 * kinds share UpperBody: Juniper's portrait rides in a drawn balloon, while Odile and Pip go
 * through OnFoot, which puts their parts in a Body box above a ground shadow and gives them an
 * idle and an action clip. Clips find their targets by path, so the names given to the pieces and
 * the path strings have to agree. Parts listed later are drawn in front of earlier ones.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The neighbours in the square: their portraits, with legs or a basket added. Those on foot answer a tap.</summary>
internal static class Townsfolk
{
    /// <summary>
    /// Figures on foot are laid out at this width and scaled as a whole afterwards, so Odile at
    /// 0.27 comes out about 151 wide.
    /// </summary>
    private const float PortraitWidth = 560;

    private const string Body = "Body";
    private const string Head = "Body/Portrait";

    /// <summary>A swaying portrait, placed by the middle of its bottom edge, which something has to hide.</summary>
    public static SceneObject Bust(string character, float width, float sway, float seconds) =>
        UpperBody(character, width)
            .Idling(new Clip("Sway").Turn("", (0, -sway), (seconds / 2, sway), (seconds, -sway)));

    /// <summary>
    /// The clip targets the empty path, which is the balloon itself, so portrait and basket float
    /// with it. The basket comes after the portrait to stand in front of its lower edge.
    /// </summary>
    public static SceneObject Juniper() =>
        Picture("Balloon", 240, 320, "Town/Balloon")
            .Holding(
                UpperBody("juniper", 74).Drawn(120, 304),
                Picture("Basket", 100, 56, "Town/Basket").Drawn(120, 318)
            )
            .Idling(new Clip("Float").MoveY("", (0, 0), (3, -26), (6, 0)));

    public static SceneObject Odile()
    {
        const string Arm = "Body/Arm";
        // The arm's keys end at 1.6 seconds while the breathing runs to 3.6, so the wave fills
        // less than half of the idle clip.
        return OnFoot(
            "Odile",
            scale: 0.27f,
            new Clip("idle").Turn(Arm, (0, -24), (0.4f, -48), (0.8f, -20), (1.2f, -48), (1.6f, -24)).Breathing(),
            new Clip("action").Turn(Arm, (0, -24), (0.15f, -60), (0.3f, -10), (0.45f, -60), (0.6f, -24)).Hopping(60),
            Picture("Skirt", 560, 460, "Town/OdileSkirt").Against(Pin.Bottom),
            UpperBody("odile", PortraitWidth).At(Pin.Bottom, 0, 452),
            Picture("Arm", 140, 280, "Town/OdileArm").Pivoted(new(0.5f, 0.15f)).At(Pin.Bottom, 158, 450)
        );
    }

    public static SceneObject Pip()
    {
        const string Balloon = "Body/Balloon";
        // The balloon comes first so that it stays behind him. The portrait starts at 392 on legs
        // 480 high, an overlap of 88 that leaves no gap.
        return OnFoot(
            "Pip",
            scale: 0.235f,
            new Clip("idle").Turn(Balloon, (0, -8), (1.8f, -20), (3.6f, -8)).Hopping(70).Breathing(),
            new Clip("action").Turn(Balloon, (0, -8), (0.3f, -34), (0.6f, -8)).Hopping(260),
            Picture("Balloon", 400, 920, "Town/ToyBalloon").Pivoted(Pin.Bottom).At(Pin.Bottom, 228, 420),
            Picture("Legs", 560, 480, "Town/PipLegs").Against(Pin.Bottom),
            UpperBody("pip", PortraitWidth).At(Pin.Bottom, 0, 392)
        );
    }

    private static SceneObject UpperBody(string character, float width) =>
        Portrait(width, character).Pivoted(Pin.Bottom);

    /// <summary>A figure whose parts are measured like a portrait, placed by its feet.</summary>
    private static SceneObject OnFoot(string name, float scale, Clip idle, Clip action, params SceneObject[] parts) =>
        Piece(name)
            .Pivoted(Pin.Bottom)
            .Sized(PortraitWidth, 1000)
            .Scaled(scale)
            .Holding(
                Picture("Shadow", 520, 110, "BackGrounds/groundShadow")
                    .Set<Image>(shadow => (shadow.Fit, shadow.Alpha) = (ImageFit.Stretch, 0.7f))
                    .At(Pin.Bottom, 0, 30),
                Box(Body, parts)
            )
            .Acting(idle, action);

    /// <summary>
    /// Stretches the portrait alone. UpperBody pivots it at its bottom edge, so the seam with the
    /// legs stays still.
    /// </summary>
    private static Clip Breathing(this Clip clip) =>
        clip.Animate(Head, Channel.ScaleY, (0, 1), (1.8f, 1.025f), (3.6f, 1));

    /// <summary>
    /// Moves Body and not the whole figure, which leaves the shadow on the ground during the hop.
    /// </summary>
    private static Clip Hopping(this Clip clip, float height) =>
        clip.MoveY(Body, (0, 0), (0.22f, height, Ease.OutQuad), (0.44f, 0, Ease.InQuad));
}
