namespace Velmora.Presentation;

/// <summary>One named state of a <see cref="Planimator"/>: a range of a clip, and how it is entered and played.</summary>
[ClonedDeeply]
public sealed class PlanimatorState
{
    private const float HitchSeconds = 0.1f;
    private const float HitchStep = 0.01f;

    /// <summary>When not set, the state is named after its clip.</summary>
    public string? Name;

    /// <summary>Seconds of cross-fade into this state.</summary>
    public float BlendDuration;
    public Curve BlendCurve = Curve.Linear;
    public List<AnimSound> BlendSounds = [];
    public bool Loop;
    public bool IgnoreTimeScale;

    /// <summary>The first and last frame played. An end before the start plays the clip backwards.</summary>
    public int RangeStart,
        RangeEnd;

    /// <summary>The seconds in which the range is played.</summary>
    public float RangeDuration;
    public List<AnimSound> AnimSounds = [];

    /// <summary>Any input jumps to the end.</summary>
    public bool SkipAnimation;

    public PlanimatorState() { }

    /// <summary>Plays the whole clip at its own speed, and loops if the clip does.</summary>
    public PlanimatorState(Clip clip) => (Animation, Loop) = (clip, clip.Loops);

    public PlanimatorState(string name, Clip clip)
        : this(clip) => Name = name;

    public Clip? Animation
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            DefaultRange();
        }
    }

    public string? StateName => string.IsNullOrEmpty(Name) ? Animation?.Name : Name;

    // The allowance keeps a length such as 0.3 s, a hair above 18 frames in single precision, from counting as 19.
    public int FrameCount => (int)MathF.Ceiling((Animation?.Length ?? 0) * Clip.FrameRate - 1e-3f);

    public bool CustomRange =>
        Animation != null && (RangeStart != 0 || RangeEnd != FrameCount || RangeDuration != Animation.Length);

    public static implicit operator PlanimatorState(Clip clip) => new(clip);

    public void DefaultRange() => (RangeStart, RangeEnd, RangeDuration) = (0, FrameCount, Animation?.Length ?? 0);

    public void ValidateRange()
    {
        if (Animation != null)
            (RangeStart, RangeEnd) = (Math.Clamp(RangeStart, 0, FrameCount), Math.Clamp(RangeEnd, 0, FrameCount));
    }

    public float FromTime01(float time01) => Scalar.Clamp01(time01) * RangeDuration;

    /// <summary>The time in the clip after so many seconds of the state.</summary>
    public float EvaluateFrame(float timeElapsed) =>
        FloatMathUtils.IsZero(RangeDuration)
            ? 0
            : Scalar.Lerp(RangeStart, RangeEnd, timeElapsed / RangeDuration) / Clip.FrameRate;

    /// <summary>This frame's step. A hitch hardly counts, so that a transition after a slow load is still seen.</summary>
    public float DeltaTime() =>
        Frame.UnscaledDelta >= HitchSeconds ? HitchStep
        : IgnoreTimeScale ? Frame.UnscaledDelta
        : Frame.Delta;

    /// <summary>Appends a blank sound and returns the first of the list.</summary>
    public AnimSound AddBlendSound()
    {
        BlendSounds.Add(new AnimSound());
        return BlendSounds[0];
    }

    /// <summary>A copy for another object: its sounds have full volume and no source yet.</summary>
    public PlanimatorState Clone()
    {
        static AnimSound Detached(AnimSound sound) => new() { Audio = sound.Audio, Time = sound.Time };

        var copy = (PlanimatorState)MemberwiseClone();
        copy.BlendSounds = BlendSounds.ConvertAll(Detached);
        copy.AnimSounds = AnimSounds.ConvertAll(Detached);
        return copy;
    }
}
