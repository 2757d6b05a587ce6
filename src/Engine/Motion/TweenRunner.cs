/*
 * Holds the started tweens and steps each one once per Update. Cancelling only marks a tween; the
 * next Update removes it before the walk begins.
 */
namespace Velmora.Engine;

/// <summary>Moves the world's tweens, in the order they were made.</summary>
internal sealed class TweenRunner
{
    private int lastId;

    public List<Tween> All { get; } = [];

    public Tween Start(SceneObject? owner, float duration, Action? begin, Action<float>? apply)
    {
        var tween = new Tween(++lastId, owner, duration, begin, apply);
        All.Add(tween);
        return tween;
    }

    public void Update()
    {
        All.RemoveAll(tween => !tween.IsRunning);
        // The count is taken first, so a tween started by a callback waits for the next Update.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            try
            {
                All[i].Update();
            }
            catch (Exception exception)
            {
                // A tween that throws is dropped, and those after it still run.
                All[i].Cancel();
                EngineLog.Exception(exception);
            }
        }
    }
}
