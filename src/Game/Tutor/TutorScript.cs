namespace Velmora.Game;

/// <summary>
/// Something that a script waits for. It calls <paramref name="resume"/> when that has happened, which may be at once,
/// and returns the way to stop its listening, if it listens.
/// </summary>
public delegate Action? TutorWait(Action resume);

/// <summary>
/// Plays a sequence of waits. Scripts are iterators rather than async methods because they must go on inside the very
/// event that wakes them, and must be easy to drop half-way.
/// </summary>
internal sealed class TutorScript(IEnumerable<TutorWait> script)
{
    private readonly IEnumerator<TutorWait> waits = script.GetEnumerator();
    private Action? stopListening;

    /// <summary>Changes whenever a wait ends, so that a late or second call from that wait is ignored.</summary>
    private int turn;

    public void Advance()
    {
        Stop();
        var thisTurn = turn;
        if (!waits.MoveNext() || turn != thisTurn)
            return;

        var stop = waits.Current(() =>
        {
            if (turn == thisTurn)
                Advance();
        });

        if (turn == thisTurn)
            stopListening = stop;
        else
            stop?.Invoke();
    }

    public void Stop()
    {
        turn++;
        stopListening?.Invoke();
        stopListening = null;
    }
}
