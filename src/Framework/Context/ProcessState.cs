namespace Velmora.Framework;

/// <summary>
/// Returns everything static to how a new process finds it, so that tests can start the game many times in one.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> resets = [];

    /// <summary>Call from the static constructor of a class that keeps mutable statics.</summary>
    public static void OnReset(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    public static void Reset()
    {
        // A reset may touch a class for the first time, whose static constructor then registers another.
        Action[] snapshot;
        lock (resets)
            snapshot = [.. resets];
        foreach (var reset in snapshot)
            reset();
    }
}
