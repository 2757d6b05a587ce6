/*
 * Builds each tween from two callbacks for the world's TweenRunner: one reads the starting value
 * once any delay is over, the other writes the value for each eased progress. Value, Move and
 * Scale go through Property, while Delay has neither callback and only a completion.
 */
namespace Velmora.Engine;

/// <summary>Starts and cancels tweens. The last step of each writes its exact target.</summary>
public static class Tweens
{
    private static TweenRunner Runner => World.Get<TweenRunner>();

    public static Tween Value(SceneObject? owner, float from, float to, float seconds, Action<float> set) =>
        Property(owner, () => from, to, seconds, Scalar.LerpUnclamped, set);

    /// <summary>
    /// Vector3.Lerp does not clamp, so eases that overshoot carry past the target here too.
    /// </summary>
    public static Tween Value(SceneObject? owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        Property(owner, () => from, to, seconds, Vector3.Lerp, set);

    public static Tween Move(SceneObject target, Vector3 to, float seconds) =>
        Property(target, () => target.Position, to, seconds, Vector3.Lerp, value => target.Position = value);

    public static Tween Scale(SceneObject target, Vector3 to, float seconds) =>
        Property(target, () => target.LocalScale, to, seconds, Vector3.Lerp, value => target.LocalScale = value);

    public static Tween Delay(float seconds, Action action) => Delay(null, seconds, action);

    public static Tween Delay(SceneObject? owner, float seconds, Action action) =>
        Runner.Start(owner, seconds, null, null).Then(action);

    /// <summary>Tweens anything from the value it has when the tween begins.</summary>
    public static Tween Property<T>(
        SceneObject? owner,
        Func<T> get,
        T to,
        float seconds,
        Func<T, T, float, T> lerpUnclamped,
        Action<T> set
    )
    {
        // Both callbacks share this variable. Tween runs the first once, before any step, so later
        // loops start from the same value again.
        var from = to;
        // At exactly 1 the target itself is written, because interpolation could miss it by a
        // rounding error.
        return Runner.Start(owner, seconds, () => from = get(), t => set(t == 1 ? to : lerpUnclamped(from, to, t)));
    }

    /// <summary>
    /// An id that is no longer in the list is ignored.
    /// </summary>
    public static void Cancel(int id) => Runner.All.Find(tween => tween.Id == id)?.Cancel();

    public static void Cancel(SceneObject owner)
    {
        foreach (var tween in Runner.All)
            if (tween.Owner == owner)
                tween.Cancel();
    }
}
