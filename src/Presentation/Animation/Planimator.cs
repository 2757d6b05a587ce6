namespace Velmora.Presentation;

/// <summary>
/// Plays named states of its object, cross-fading between them, and reports when one has ended. Calls made before the
/// object is first active wait for it.
/// </summary>
/// <example><code>new Planimator { States = { showClip, new("Hide", fadeClip) { BlendDuration = 0.1f } } }</code></example>
public sealed partial class Planimator : Component
{
    private const float FullWeight = 0.99f;

    public List<PlanimatorState> States = [];

    /// <summary>Plays the first state in the component's first frame.</summary>
    public bool PlayOnStart;
    public bool Debug;

    /// <summary>Leaves the set-up to a later <see cref="Refresh"/>.</summary>
    public bool SkipAwake;
    public float TimeScale = 1;

    [NotCloned]
    private readonly Playback now = new();

    private event Action? RunOnInit;

    private enum AnimAction
    {
        Idle,
        PlayAnimation,
        Blend,
    }

    public bool Playing => now.Action != AnimAction.Idle;

    /// <summary>The state played or posed last, also after it has ended.</summary>
    public string? CurrentStateName => now.State < 0 ? null : State.StateName;

    /// <summary>Whether skippable states skip in this frame. Setting it makes them skip in the next.</summary>
    public bool anyInput
    {
        get => Input.PressedKeys.Count > 0 || Input.Touches.Count > 0 || now.FakeInputFrame == Frame.Count;
        set => now.FakeInputFrame = value ? Frame.Count + 1 : now.FakeInputFrame;
    }

    private PlanimatorState State => States[now.State];

    public bool IsCurrentState(string stateName) => CurrentStateName == stateName;

    public int GetStateIndex(string? stateName)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (States[i].StateName == stateName)
                return i;
        }
        return -1;
    }

    public bool ContainsState(string stateName) => GetStateIndex(stateName) >= 0;

    public float MixerWeight() => now.Mixer?.TotalWeight ?? -1;

    /// <summary>Drops the completion of an earlier play. An unknown state completes at once.</summary>
    public void Play(string stateName, Action? onFinish = null)
    {
        if (now.Mixer == null)
            RunOnInit += () => Play(stateName, onFinish);
        else if (GetStateIndex(stateName) is >= 0 and var index)
            Enter(index, onFinish);
        else
        {
            EngineLog.Warn($"Planimator. state {stateName} not found in object {Name}");
            onFinish?.Invoke();
        }
    }

    public void Play(float delay, string stateName, Action? onFinish = null) =>
        Tweens.Delay(Object, delay, () => Play(stateName, onFinish));

    /// <summary>Plays from the middle, without a fade.</summary>
    public void Play(string stateName, float startSec, Action? onFinish = null) =>
        WhenReady(() =>
        {
            SampleSec(stateName, startSec);
            if (!ContainsState(stateName))
            {
                onFinish?.Invoke();
                return;
            }
            TakeOver(onFinish);
            Begin(AnimAction.PlayAnimation, startSec);
        });

    public void PlayDefault(Action? onFinish = null)
    {
        if (States is [var first, ..])
            Play(first.StateName!, onFinish);
    }

    public void PlayNoRepeat(string stateName, Action? onFinish = null)
    {
        if (IsCurrentState(stateName))
            onFinish?.Invoke();
        else
            Play(stateName, onFinish);
    }

    /// <summary>Holds the present pose and calls the pending completion.</summary>
    public void Stop()
    {
        if (now.Mixer == null)
            return;
        now.Finishing?.Stop();
        Enabled = false;
        Finish();
    }

    /// <summary>Sets up anew after <see cref="States"/> has changed; the present pose becomes the rest pose.</summary>
    public void Refresh(bool resetAnim = false)
    {
        Initialize();
        if (resetAnim)
            Sample01(0);
    }

    public void Initialize()
    {
        now.Mixer = new ClipMixer(Object, States.ConvertAll(state => state.Animation));
        now.Action = AnimAction.Idle;
        if (now.State >= States.Count)
            now.State = -1;

        var waiting = RunOnInit;
        RunOnInit = null;
        waiting?.Invoke();
    }

    protected override void OnCreate()
    {
        if (!SkipAwake)
            Initialize();
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            PlayDefault();
    }

    protected override void OnUpdate()
    {
        if (now.Action == AnimAction.Idle)
        {
            Enabled = false;
            return;
        }
        now.Time += State.DeltaTime() * TimeScale;
        Step();
    }

    private void WhenReady(Action action)
    {
        if (now.Mixer == null)
            RunOnInit += action;
        else
            action();
    }

    private void Enter(int index, Action? onFinish)
    {
        TakeOver(onFinish);
        now.State = index;
        now.Mixer!.SetTime(index, State.EvaluateFrame(0));

        // A fade that was cut short goes on from the weight it had reached.
        var weight = now.Mixer.GetWeight(index);
        if (weight >= FullWeight)
            Begin(AnimAction.PlayAnimation, 0);
        else
            Begin(AnimAction.Blend, weight * State.BlendDuration);

        if (Debug)
            EngineLog.Info(
                weight >= FullWeight
                    ? $"No need to blend to {State.StateName}, it's current state in a mixer"
                    : $"Starting {State.StateName} blend in obj {Name}"
            );
        Step();
    }

    private void TakeOver(Action? onFinish)
    {
        // A state that ended earlier in this frame would otherwise finish the new one with it.
        now.Finishing?.Stop();
        now.Callback = onFinish;
        Enabled = true;
    }

    private void Begin(AnimAction action, float time)
    {
        (now.Action, now.Time) = (action, time);
        SoundUtils.CacheExpired(
            action == AnimAction.Blend ? State.BlendSounds : State.AnimSounds,
            now.PlayedSounds,
            time
        );
    }

    private void Step()
    {
        var skip = State.SkipAnimation && anyInput;
        var fading = now.Action == AnimAction.Blend;
        if (fading)
            StepFade(skip);
        if (!fading || skip)
            StepState(skip);
    }

    private void StepFade(bool skip)
    {
        if (skip)
            now.Time = State.BlendDuration;
        ShiftWeight(State.BlendDuration <= 0 ? 1 : State.BlendCurve.At(now.Time / State.BlendDuration));
        SoundUtils.Play(State.BlendSounds, now.PlayedSounds, now.Time);
        if (now.Time >= State.BlendDuration)
            Begin(AnimAction.PlayAnimation, 0);
    }

    /// <summary>Gives the current state this weight, at the cost of the others.</summary>
    private void ShiftWeight(float weight)
    {
        var mixer = now.Mixer!;
        var (total, own) = (mixer.TotalWeight, mixer.GetWeight(now.State));
        for (var i = 0; i < mixer.InputCount; i++)
        {
            if (i == now.State)
                mixer.SetWeight(i, weight);
            else if (total < FullWeight)
                mixer.SetWeight(i, mixer.GetWeight(i) - (weight - own));
            else if (!FloatMathUtils.IsZero(total - own))
                mixer.SetWeight(i, mixer.GetWeight(i) * (1 - weight) / (total - own));
        }
        mixer.Apply();
    }

    private void StepState(bool skip)
    {
        if (skip)
            now.Time = State.RangeDuration;
        Pose(now.Time);
        SoundUtils.Play(State.AnimSounds, now.PlayedSounds, now.Time);
        if (now.Time < State.RangeDuration)
            return;

        if (State.Loop)
        {
            now.Time -= State.RangeDuration;
            now.PlayedSounds.Clear();
            return;
        }
        Enabled = false;
        now.Finishing = StartRoutine(FinishAfterLastPoseIsDrawn());
    }

    private void Pose(float stateTime)
    {
        now.Mixer!.SetTime(now.State, State.EvaluateFrame(stateTime));
        now.Mixer.Apply();
    }

    private IEnumerable<Wait> FinishAfterLastPoseIsDrawn()
    {
        yield return Wait.EndOfFrame;
        Finish();
    }

    private void Finish()
    {
        var callback = now.Callback;
        (now.Action, now.Time, now.Callback, now.Finishing) = (AnimAction.Idle, 0, null, null);
        callback?.Invoke();
    }

    /// <summary>Everything that a copy of the object must not inherit.</summary>
    private sealed class Playback
    {
        public readonly List<AnimSound> PlayedSounds = [];
        public ClipMixer? Mixer;
        public AnimAction Action;
        public int State = -1;
        public float Time;
        public Action? Callback;
        public Routine? Finishing;
        public int FakeInputFrame = -1;
    }
}
