namespace Velmora.Presentation;

/// <summary>Moves one property of its object along a curve in a fixed time, by itself unless told otherwise.</summary>
public abstract class AutoAnimation : LoopableAnimation
{
    private const float NotPlaying = -1;
    private const float HitchSeconds = 0.2f;
    private const float HitchStep = 0.03f;

    public bool runOnStart = true;
    public bool runOnEnable;
    public bool ignoreTimeScale;

    /// <summary>The seconds of one run.</summary>
    public float time = 0.5f;
    public Curve changeCurve = Curve.Linear;

    /// <summary>The next play draws one delay up to <see cref="delay"/> for all the object's animations.</summary>
    public bool syncRandomDelay;

    /// <summary>Counts down whether or not a run is going, and is not restored.</summary>
    public float delay;
    public List<AnimSound> Sounds = [];

    [NotCloned]
    private readonly List<AnimSound> playedSounds = [];

    [NotCloned]
    private Action? callback;

    public float TotalTime
    {
        get => time;
        set => time = value;
    }

    /// <summary>Negative while no run is going.</summary>
    [field: NotCloned]
    public float TimeSpent { get; set; } = NotPlaying;

    public bool Playing => TimeSpent >= 0 && TimeSpent <= time;

    public static float LerpUnclamped(float a, float b, float coef) => (1 - coef) * a + coef * b;

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float coef) => Vector3.Lerp(a, b, coef);

    public static Color LerpUnclamped(Color a, Color b, float coef) =>
        Color.FromVector(Vector4.Lerp(a.ToVector(), b.ToVector(), coef));

    public static Rect LerpUnclamped(Rect a, Rect b, float coef) =>
        new(Vector2.Lerp(a.Min, b.Min, coef), Vector2.Lerp(a.Size, b.Size, coef));

    /// <summary>Shows the start value at once. A looping animation calls back after its first run only.</summary>
    public override void Play(Action? callback = null)
    {
        this.callback = callback;
        if (syncRandomDelay)
            ShareDelay(Dice.Range(0f, delay));
        TimeSpent = 0;
        playedSounds.Clear();
        Sample(0);
    }

    /// <summary>Jumps to the end value and calls back.</summary>
    public override void Stop()
    {
        Sample(1);
        TimeSpent = NotPlaying;
        CallBack();
    }

    /// <summary>Ends the run without calling back; with <paramref name="finalize"/>, at the end value.</summary>
    public void Cancel(bool finalize = false)
    {
        if (finalize)
            Sample(1);
        (TimeSpent, callback) = (NotPlaying, null);
    }

    public void Sample(float normalized) => Apply(changeCurve.At(normalized));

    public void CopyProps(AutoAnimation source)
    {
        (runOnStart, runOnEnable, loop, ignoreTimeScale) = (
            source.runOnStart,
            source.runOnEnable,
            source.loop,
            source.ignoreTimeScale
        );
        (time, changeCurve, syncRandomDelay, delay) = (
            source.time,
            source.changeCurve,
            source.syncRandomDelay,
            source.delay
        );
    }

    public virtual void StartFromCurrentValue() { }

    public virtual void CurrentValueFromStart() { }

    public virtual void EndFromCurrentValue() { }

    public virtual void CurrentValueFromEnd() { }

    /// <summary>A curve is flat past its end, so the default one is left out: it would cut off an overshoot.</summary>
    protected static float AxisAt(Curve curve, float lerp01) => curve == Curve.Linear ? lerp01 : curve.At(lerp01);

    protected abstract void Apply(float lerp01);

    protected override void OnStart()
    {
        if (runOnStart)
            Play();
    }

    protected override void OnEnable()
    {
        if (runOnEnable)
            Play();
    }

    protected override void OnUpdate()
    {
        var step = ignoreTimeScale ? Frame.UnscaledDelta : Frame.Delta;
        if (step >= HitchSeconds)
            step = HitchStep;

        if (delay > 0)
            delay -= step;
        else if (TimeSpent >= 0)
            Advance(step);
    }

    private void Advance(float step)
    {
        TimeSpent += step;
        Sample(TimeSpent >= time ? 1 : TimeSpent / time);
        SoundUtils.Play(Sounds, playedSounds, TimeSpent);
        if (TimeSpent < time)
            return;

        TimeSpent = loop ? TimeSpent - time : NotPlaying;
        playedSounds.Clear();
        CallBack();
    }

    private void ShareDelay(float shared)
    {
        foreach (var animation in Object.Components.OfType<AutoAnimation>())
            (animation.syncRandomDelay, animation.delay) = (false, shared);
    }

    private void CallBack()
    {
        var pending = callback;
        callback = null;
        pending?.Invoke();
    }
}
