using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// Plays particle effects around its object, which they follow and are scaled by. They are drawn in the world,
/// unless the object has a <see cref="ParticleGraphic"/> that draws them in the interface.
/// </summary>
public sealed class ParticleEmitter : Component
{
    [NotCloned]
    private readonly List<Particle> particles = [];

    // Not the global dice: decoration must not change what a seeded run draws next.
    [NotCloned]
    private Random? random;

    [NotCloned]
    private float? playedSeconds;

    /// <summary>Played together, the later drawn over the earlier.</summary>
    public ParticleEffect[] Effects { get; set; } = [];

    /// <summary>Tints the particles thrown from now on.</summary>
    public Color StartColor { get; set; } = Color.White;

    public bool PlaysOnEnable { get; set; }

    /// <summary>Whether meshes in front of the emitter hide its particles. Off suits effects that start on a surface.</summary>
    public bool HiddenByMeshes { get; set; }

    /// <summary>True from <see cref="Play"/> until the last particle is gone.</summary>
    public bool IsAlive => playedSeconds is not null || particles.Count > 0;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Starts the effects from their beginning; particles in flight fly on.</summary>
    public void Play()
    {
        if (!IsRunning)
            return;

        playedSeconds = 0;
        foreach (var effect in Effects)
            Throw(effect, effect.Burst);
    }

    /// <summary>Throws no more particles.</summary>
    public void Stop() => playedSeconds = null;

    /// <summary>Stops, and removes the particles in flight.</summary>
    public void Clear()
    {
        Stop();
        particles.Clear();
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Clear();

    protected internal override void OnLateUpdate()
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            particle.Advance(Frame.Delta);
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);

        if (playedSeconds is { } before)
            ThrowSteadily(before, before + Frame.Delta);
    }

    private void ThrowSteadily(float before, float now)
    {
        playedSeconds = null;
        foreach (var effect in Effects)
        {
            if (effect.Rate <= 0)
                continue;
            Throw(effect, (int)(now * effect.Rate) - (int)(before * effect.Rate));
            playedSeconds = now;
        }
    }

    private void Throw(ParticleEffect effect, int count)
    {
        for (var i = 0; i < count; i++)
        {
            particles.Add(
                new Particle
                {
                    Effect = effect,
                    Position = Heading(Pick((0, 360))) * MathF.Sqrt(Pick((0, 1))) * effect.Area / 2,
                    Velocity = Heading(Pick(effect.Direction)) * Pick(effect.Speed),
                    Angle = effect.Spin == default ? 0 : Pick((0, 360)),
                    StartColor = effect.Colors[(int)Pick((0, effect.Colors.Count)) % effect.Colors.Count] * StartColor,
                    StartSize = Pick(effect.Size),
                    Spin = Pick(effect.Spin),
                    Flutter = Pick(effect.Flutter),
                    Lifetime = Pick(effect.Lifetime),
                }
            );
        }
    }

    private static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    private float Pick(Spread spread) =>
        float.Lerp(spread.Min, spread.Max, (random ??= new Random(Object.Id)).NextSingle());
}
