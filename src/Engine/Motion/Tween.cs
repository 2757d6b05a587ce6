namespace Velmora.Engine;

/// <summary>One running change over time, made by <see cref="Tweens"/> and set up by chaining.</summary>
public sealed class Tween
{
    private readonly float duration;
    private readonly Action? begin;
    private readonly Action<float>? apply;
    private Ease ease = Ease.Linear;
    private Action? complete;
    private float delay;
    private float elapsed;
    private int legsLeft = 1;
    private bool backAndForth;
    private bool returning;
    private bool begun;

    internal Tween(int id, SceneObject? owner, float duration, Action? begin, Action<float>? apply) =>
        (Id, Owner, this.duration, this.begin, this.apply) = (id, owner, duration, begin, apply);

    public int Id { get; }

    /// <summary>The tween ends, without its completion, when this is destroyed.</summary>
    public SceneObject? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public Tween With(Ease shape)
    {
        ease = shape;
        return this;
    }

    /// <summary>Waits before it begins, and only then reads where it starts from.</summary>
    public Tween After(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays this many times in all, or for ever.</summary>
    public Tween Loop(int times = -1)
    {
        legsLeft = times;
        return this;
    }

    /// <summary>Goes there and back this many times, or for ever.</summary>
    public Tween BackAndForth(int times = -1)
    {
        backAndForth = true;
        return Loop(2 * times);
    }

    public Tween Then(Action completion)
    {
        complete += completion;
        return this;
    }

    /// <summary>Stops where it is, without the completion.</summary>
    public void Cancel() => IsRunning = false;

    internal void Update()
    {
        if (Owner?.IsDestroyed == true)
            Cancel();
        if (!IsRunning)
            return;

        elapsed += Frame.Delta;
        if (!begun)
        {
            if (elapsed < delay)
                return;

            (begun, elapsed) = (true, elapsed - delay);
            begin?.Invoke();
        }

        var time = elapsed < duration ? elapsed / duration : 1;
        var progress = returning ? 1 - time : time;
        apply?.Invoke(ease.At(progress));
        if (time >= 1 && IsRunning)
            EndLeg();
    }

    private void EndLeg()
    {
        if (legsLeft < 0 || --legsLeft > 0)
        {
            elapsed = duration > 0 ? elapsed % duration : 0;
            returning = backAndForth && !returning;
            return;
        }

        IsRunning = false;
        complete?.Invoke();
    }
}
