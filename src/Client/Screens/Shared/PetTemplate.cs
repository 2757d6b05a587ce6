/*
 * Builds a pet from picture layers of equal size and gives it an idle clip and an action clip. The
 * clips find the layers by path, so a renamed or moved layer needs its clip changed too. Cat and
 * dog share everything but their pictures and the root of the tail.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The cat and the dog: a button that sits and blinks, and is delighted when it is stroked.</summary>
public static class PetTemplate
{
    public static SceneObject Cat(float size) => Build("Cat", size, tailRoot: new(0.66f, 0.11f));

    public static SceneObject Dog(float size) => Build("Dog", size, tailRoot: new(0.68f, 0.17f));

    private static SceneObject Build(string pet, float size, Vector2 tailRoot)
    {
        // Each layer fills the whole square, and its joint, a fraction of that square, is the
        // point it turns and stretches around. The eyes are a child of the head, so they follow
        // its turns.
        return Piece(pet)
            .Sized(size)
            .Holding(
                Layer("Tail", tailRoot),
                Layer("Body", new(0.5f, 0.03f)),
                Layer("Paws", new(0.5f, 0.36f)),
                Layer("Head", new(0.5f, 0.45f)).Holding(Layer("Eyes", new(0.5f, 0.64f)))
            )
            .Acting(Idle(), Delight(size));

        SceneObject Layer(string name, Vector2 joint) =>
            Picture(name, size, size, $"Pets/{pet}/{name}").Pivoted(joint).Filling();
    }

    /// <summary>
    /// Each track ends on the value it began with, so the clip can loop without a jump.
    /// </summary>
    private static Clip Idle() =>
        new Clip("idle")
            .Turn("Tail", (0, 0), (0.8f, 11), (2, -9), (3.2f, 9), (4, 0))
            .Animate("Body", Channel.ScaleY, (0, 1), (2, 1.03f), (4, 1))
            .Turn("Head", (0.6f, 0), (1.4f, 4), (2.6f, 4), (3.4f, 0))
            .Animate("Head/Eyes", Channel.ScaleY, (2.8f, 1), (2.88f, 0.1f), (3, 1));

    /// <summary>
    /// The head's lift scales with the pet: a size of 300 raises it by 10. The tracks end at rest,
    /// ready for the idle clip to take over.
    /// </summary>
    private static Clip Delight(float size) =>
        new Clip("action")
            .Turn("Tail", (0, 0), (0.15f, 14), (0.35f, -14), (0.55f, 14), (0.75f, -10), (0.9f, 0))
            .Turn("Head", (0, 0), (0.2f, -8), (0.55f, 8), (0.9f, 0))
            .MoveY("Head", (0, 0), (0.2f, size / 30), (0.6f, size / 30), (0.9f, 0))
            .Animate("Body", Channel.ScaleY, (0, 1), (0.2f, 1.07f), (0.6f, 1.07f), (0.9f, 1))
            .Animate("Head/Eyes", Channel.ScaleY, (0, 1), (0.1f, 0.15f), (0.7f, 0.15f), (0.85f, 1));
}
