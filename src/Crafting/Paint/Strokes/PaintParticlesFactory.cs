namespace Velmora.Crafting;

/// <summary>Plays a pooled particle effect wherever a brush lands.</summary>
public sealed class PaintParticlesFactory : Component, INoticeListener<PaintEvent>
{
    public ParticleEmitter PaintFx = null!;
    public int MaxParticleObjects = 20;

    /// <summary>Tints the effect with the brush's colour.</summary>
    public bool SetCustomColor = true;

    /// <summary>Starts at most one effect in <see cref="DragStepTimeSeconds"/>.</summary>
    public bool IsDragStepActive;
    public float DragStepTimeSeconds = 0.1f;

    [NotCloned]
    private readonly List<ParticleEmitter> particlesPool = [];
    private double nextTimeToShow;

    public void Throttle(bool on) => (IsDragStepActive, nextTimeToShow) = (on, 0);

    public void Notify(PaintEvent type, EventData data)
    {
        if (type == PaintEvent.DrawOnPoint && ReadyToShowParticle())
            ShowPaintParticle(data.Get<Vector3>(0), data.Get<Color>(1));
    }

    public void Cleanup()
    {
        foreach (var emitter in particlesPool)
            emitter.Object.Destroy();
        particlesPool.Clear();
    }

    private bool ReadyToShowParticle()
    {
        if (!IsDragStepActive)
            return true;
        if (Frame.RealTime < nextTimeToShow)
            return false;

        nextTimeToShow = Frame.RealTime + DragStepTimeSeconds;
        return true;
    }

    private void ShowPaintParticle(Vector3 worldPos, Color color)
    {
        var emitter = GetPromPoolOrCreate();
        emitter.Object.Position = worldPos;
        if (SetCustomColor)
            emitter.StartColor = color;
        emitter.Play();
    }

    private ParticleEmitter GetPromPoolOrCreate()
    {
        var idle = particlesPool.FindIndex(static emitter => !emitter.IsAlive);
        if (idle < 0 && particlesPool.Count < MaxParticleObjects)
            particlesPool.Add(PaintFx.Clone(Object));
        else
        {
            // With none idle the first is cut short; its particles would otherwise jump to the new place.
            particlesPool.Swap(Math.Max(idle, 0), particlesPool.Count - 1);
            particlesPool[^1].Clear();
        }
        return particlesPool[^1];
    }
}
