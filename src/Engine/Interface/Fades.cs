/*
 * Reads and writes one alpha in two ways: as a tween that starts from the present value, and as a
 * keyed channel of a clip.
 */
namespace Velmora.Engine;

/// <summary>Lets clips and tweens fade an object with everything below it, through its <see cref="Group"/>.</summary>
public static class Fades
{
    private static readonly Channel AlphaChannel = new(ReadAlpha, WriteAlpha);

    extension(Tweens)
    {
        public static Tween Fade(SceneObject target, float to, float seconds) =>
            Tweens.Property(
                target,
                () => ReadAlpha(target),
                to,
                seconds,
                Scalar.LerpUnclamped,
                alpha => WriteAlpha(target, alpha)
            );
    }

    public static Clip Fade(this Clip clip, string path, params CurveKey[] keys) =>
        clip.Animate(path, AlphaChannel, keys);

    /// <summary>
    /// Without a group the object counts as opaque, and reading does not add one.
    /// </summary>
    private static float ReadAlpha(SceneObject target) => target.Find<Group>()?.Alpha ?? 1;

    /// <summary>
    /// The first write adds the group if it is missing.
    /// </summary>
    private static void WriteAlpha(SceneObject target, float alpha) => target.GetOrAdd<Group>().Alpha = alpha;
}
