/*
 * Starts runs on a test game and is at once the client that the mechanics report to and the
 * executor of assembling. The constructor subscribes to the events, Start builds a config with
 * itself as client, and the callbacks write to Calls while fired events go to Events. Tests read
 * those lists, or Stars and Result, which look at the game's current player.
 */
using System.Numerics;

namespace Velmora.Game.Tests;

/// <summary>A run that belongs to no order, with a client that writes down what it is told.</summary>
public sealed class TestRun : IMechanicsClient, IMechanicsAssembleExecutor
{
    public TestRun(TestGame game)
    {
        Game = game;
        // The subscription goes to the Mechanics of the player at this moment, so it has to be
        // made before the run whose events are counted.
        Mechanics.Events.AddListener((type, _) => Events.Add(type));
        Mechanics.Assemble.Executor = this;
    }

    public TestGame Game { get; }
    public Mechanics Mechanics => Game.Player.Mechanics;
    public MechanicsClientAdapter Result => Game.Player.MechanicsClientAdapter;
    public int Stars => Mechanics.ResultStars.Get();
    public bool ForceMaxStars { get; init; }
    /// <summary>
    /// Neither Start nor Replay clears the list, so Count covers the runs since this object was
    /// made.
    /// </summary>
    public List<MechanicsEvent> Events { get; } = [];
    public List<string> Calls { get; } = [];

    public TestRun Start(OrderMechanicsType type, float[]? thresholds = null, Action<MechanicsConfig>? change = null)
    {
        var config = new MechanicsConfig
        {
            Client = this,
            OrderMechanicsType = type,
            Model = Game.Player.ModelInfoSet.GetById("duck"),
            PaintColor = Game.Player.ColorInfoSet.GetById("lemon"),
            AssembleFragments = 3,
            TimerLimit = 60,
            StepsThresholds = thresholds?.ToList(),
        };
        // The change comes after the defaults and before the start, so it can override any of
        // them, even the client.
        change?.Invoke(config);
        Mechanics.StartMechanics(config);
        return this;
    }

    public int Count(MechanicsEvent type) => Events.Count(fired => fired == type);

    public void Snap() => Mechanics.Assemble.OnSnap(Vector3.Zero);

    /// <summary>From the result screen, through the video, into the new run.</summary>
    public void Replay()
    {
        // The order matters: the replay is asked for, the screen reports that it is ready, and the
        // tick lets the new run begin.
        Result.Replay();
        Result.OnCompletedViewReplayReady();
        Game.Tick();
    }

    public MechanicsClientType MechanicsGetClientType() => MechanicsClientType.Test;

    public bool MechanicsIsReplayEnabled() => true;

    public bool MechanicsIsReturnEnergyEnabled() => true;

    public bool MechanicsIsDoubleRewardEnabled() => true;

    public bool MechanicsForceMaxStars() => ForceMaxStars;

    public void MechanicsOnCompleted(int stars, int[] rewards, ref ResourceType starType)
    {
        // The client chooses the kind of reward through this reference, which is where the "Fame"
        // on the result screen comes from.
        starType = ResourceType.Fame;
        Calls.Add($"completed {stars}");
    }

    public void MechanicsOnExit() => Calls.Add("exit");

    public void MechanicsOnRewardDoubled() => Calls.Add("doubled");

    public void MechanicsOnFinished() => Calls.Add("finished");

    public void AlignGroupsOnAxis(string fragmentName, Axis2D axis) => Calls.Add($"align {axis}");
}
