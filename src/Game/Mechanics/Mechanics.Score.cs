namespace Velmora.Game;

// Steps, stars and the result bar. A step is a turn when assembling and a unit of wiped distance when cleaning.
public partial class Mechanics
{
    private const float JustPastThreshold = 0.1f;

    public readonly IntHolder ResultStars = new();
    public readonly FloatHolder Steps = new();

    /// <summary>The progress bar, from 0 to 1.</summary>
    public readonly FloatHolder Progress = new();

    /// <summary>The result bar and the time taken of a timed run, which outlive the timer.</summary>
    public float TimerResultProgress;
    public float TimerSecondsUsed;

    /// <summary>Empty for paint runs.</summary>
    public IReadOnlyList<float> StepsThresholds => (IReadOnlyList<float>?)Config.StepsThresholds ?? [];

    /// <summary>Thresholds that are all 0 mean that no star can be lost.</summary>
    public bool HasThresholds => Config.StepsThresholds?.Exists(threshold => threshold != 0) ?? false;

    public void StepsIncrement(float delta)
    {
        if (Config.IsTimerMechanics())
            return;

        Steps.Add(delta);
        ResultStars.Set(Math.Max(MechanicsInfo.MinStars, MaxStars - CountPassedThresholds()));
    }

    [HttpInvoke]
    public void SetStepsThreshold0() => StepsIncrement(StepsThresholds[0] - Steps.Get() + JustPastThreshold);

    [HttpInvoke]
    public void SetStepsThreshold1() => StepsIncrement(StepsThresholds[1] - Steps.Get() + JustPastThreshold);

    [HttpInvoke]
    public void EvalTimerResultProgress() => TimerResultProgress = Timer.EvalResultProgress();

    /// <summary>How far the bar of the result screen fills, from 0 to 1.</summary>
    public float GetResultProgressValue() => Math.Clamp(RateResult(), 0, 1);

    /// <summary>Wiping beyond what three stars allow, on a scale where the second threshold is 50.</summary>
    public float ConvertStepsInPercent(float steps)
    {
        LangHelper.Validate(StepsThresholds.Count >= 2);
        var (first, second) = (StepsThresholds[0], StepsThresholds[1]);
        if (steps < first)
            return 0;
        if (steps >= second + (second - first))
            return 100;
        return Math.Max(1, (steps - first) * 50 / (second - first));
    }

    private float RateResult()
    {
        if (Config.IsTimerMechanics())
            return TimerResultProgress;

        var stars = ResultStars.Get();
        var starShare = (float)stars / MaxStars;
        if (stars == 0 || stars == MaxStars || CountPassedThresholds() == 0)
            return starShare;
        if (Config.Mechanics == MechanicsType.Clean)
            return (100 - ConvertStepsInPercent(Steps.Get())) / 100;

        // The bar has one band for each star that can be lost; the lowest one only ever approaches 0.
        var bands = MaxStars - MechanicsInfo.MinStars;
        var thresholds = StepsThresholds;
        if (stars == MechanicsInfo.MinStars)
            return thresholds[^1] / Steps.Get() / bands;

        var band = CountPassedThresholds() - 1;
        if (band + 1 == thresholds.Count)
            return starShare;
        var spent = (Steps.Get() - thresholds[band]) / (thresholds[band + 1] - thresholds[band]);
        return (bands - band - spent) / bands;
    }

    private int CountPassedThresholds()
    {
        if (!HasThresholds)
            return 0;

        var passed = 0;
        foreach (var threshold in Config.StepsThresholds!)
        {
            if (Steps.Get() > threshold)
                passed++;
        }
        return passed;
    }

    private void OnChangeProgress(Holder<float> holder, float progress, float previous)
    {
        if (progress <= previous)
            return;

        Fire(MechanicsEvent.GoodProgressReaction);
        if (progress == 1)
            Fire(MechanicsEvent.DoneProgressReaction);
    }
}
