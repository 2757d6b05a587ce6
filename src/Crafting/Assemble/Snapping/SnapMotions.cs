namespace Velmora.Crafting;

/// <summary>A move to one place.</summary>
public readonly record struct Glide(float Time, Ease Easing, float Delay = 0)
{
    public float Duration => Delay + Time;

    public void Play(SceneObject target, Vector3 to, float extraDelay = 0) =>
        Tweens.Move(target, to, Time).With(Easing).After(Delay + extraDelay);
}

/// <summary>A swing out, and after it (and after its own delay) a move in. It takes over from any other move.</summary>
/// <param name="Reach">Scales the swing.</param>
/// <param name="Delay">How long into the snap it takes over.</param>
public readonly record struct Swing(float Reach, float Delay, Glide Out, Glide In)
{
    public float Duration => Delay + Out.Duration + In.Duration;

    public void Play(SceneObject target, Vector3 outTo, Vector3 inTo)
    {
        Tweens.Cancel(target);
        Out.Play(target, outTo);
        In.Play(target, inTo, Out.Duration);
    }
}
