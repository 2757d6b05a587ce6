/*
 * Blends From and To into the alpha of a Group, which is looked up on first use and then kept.
 */
namespace Velmora.Presentation;

/// <summary>Fades a group of the interface.</summary>
public sealed class AutoAlphaCanvas : AutoValueAnimation<float>
{
    /// <summary>This object's, unless set.</summary>
    public Group? target;

    public AutoAlphaCanvas() => To = 1;

    public override float Current
    {
        get => Target.Alpha;
        set => Target.Alpha = value;
    }

    private Group Target => target ??= Object.Get<Group>();

    public void Play(float from, float to, Action? callback = null)
    {
        (From, To) = (from, to);
        // The ends must be set first, because playing samples the start value at once.
        Play(callback);
    }

    /// <summary>
    /// Unclamped, so a curve value of 1.1 between 0 and 1 gives 1.1.
    /// </summary>
    protected override float ValueAt(float lerp01) => LerpUnclamped(From, To, lerp01);
}
