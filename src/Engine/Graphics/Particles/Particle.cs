/*
 * Carries one particle's state from its throw by ParticleEmitter through an Advance in each late
 * update, while Color and Size are worked out afresh on every read.
 */
namespace Velmora.Engine;

/// <summary>One particle in flight, relative to its emitter.</summary>
public struct Particle
{
    internal Vector2 Velocity;
    internal Color StartColor;
    internal float StartSize;
    internal float Spin;
    internal float Flutter;
    internal float Age;
    internal float Lifetime;

    public Vector2 Position { get; internal set; }

    /// <summary>In degrees, anticlockwise.</summary>
    public float Angle { get; internal set; }

    public ParticleEffect Effect { get; internal init; }

    public readonly Color Color => StartColor.WithAlpha(StartColor.A * Effect.AlphaOverLife.At(Age / Lifetime));

    /// <summary>
    /// The cosine squeezes the height and turns it negative, which mirrors the picture: with
    /// Flutter 1 it is 0 at 0.25 seconds and -1 at 0.5.
    /// </summary>
    public readonly Vector2 Size =>
        new Vector2(1, MathF.Cos(Age * Flutter * MathF.Tau)) * StartSize * Effect.SizeOverLife.At(Age / Lifetime);

    internal void Advance(float seconds)
    {
        Age += seconds;
        // Exponential decay slows a particle equally however the time is split into frames.
        Velocity = (Velocity - new Vector2(0, Effect.Gravity * seconds)) * MathF.Exp(-Effect.Drag * seconds);
        Position += Velocity * seconds;
        Angle += Spin * seconds;
    }
}
