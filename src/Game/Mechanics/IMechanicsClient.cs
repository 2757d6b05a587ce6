namespace Velmora.Game;

/// <summary>The owner of a run: the order book, the tutorial or the debug test.</summary>
public interface IMechanicsClient
{
    MechanicsClientType MechanicsGetClientType();

    bool MechanicsIsReplayEnabled();

    bool MechanicsIsReturnEnergyEnabled();

    bool MechanicsIsDoubleRewardEnabled();

    /// <summary>The run has its result. The client names the resource that the stars stand for.</summary>
    void MechanicsOnCompleted(int stars, int[] rewards, ref ResourceType starType);

    /// <summary>The run ended without a result: the player left it, or its model did not load.</summary>
    void MechanicsOnExit();

    void MechanicsOnRewardDoubled();

    /// <summary>The player accepted the result.</summary>
    void MechanicsOnFinished();

    /// <summary>True keeps a timed run from losing stars.</summary>
    bool MechanicsForceMaxStars();
}
